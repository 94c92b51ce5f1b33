namespace Vorgel.Art.Text;

/// <summary>Bidirectional character types, the subset the simple bidi resolver needs.</summary>
internal enum BidiType : byte
{
    L,
    R,
    AL,
    EN,
    AN,
    ES,
    ET,
    CS,
    NSM,
    WS,
    ON,
}
