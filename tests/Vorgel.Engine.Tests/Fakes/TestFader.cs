namespace Vorgel.Engine.Tests.Fakes;

/// <summary>A component with an alpha, as UI graphics have.</summary>
internal sealed class TestFader : Component, IHasAlpha
{
    public float alpha { get; set; } = 1f;
}
