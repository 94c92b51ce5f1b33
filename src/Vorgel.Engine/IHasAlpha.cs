namespace Vorgel.Engine;

/// <summary>Anything whose opacity can be faded (graphics, canvas groups, sprites).</summary>
public interface IHasAlpha
{
    float alpha { get; set; }
}
