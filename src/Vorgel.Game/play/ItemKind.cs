namespace Vorgel.Game.Play;

/// <summary>Which field-object component a template carries; it decides which fields a layout's JSON may set.</summary>
public enum ItemKind
{
    Rod,
    Mouse,
    MysteryBox,
    Boom,
}
