namespace Vorgel.Game.Play;

/// <summary>A mystery bag; <see cref="boxType"/> holds its <see cref="MysteryType"/>.</summary>
public sealed class MysteryBox : Rod
{
    public int boxType;
}
