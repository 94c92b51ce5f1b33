namespace Vorgel.Engine;

/// <summary>Something drawn with an opacity from 0 (invisible) to 1 (opaque) that fade tweens can drive.</summary>
public interface IHasAlpha
{
    float alpha { get; set; }
}
