namespace Vorgel.Art.Audio.Sequencing;

/// <summary>
/// The seed each note of a song renders with: per track, then per distinct note shape (pitch, gate, velocity) in
/// the order the track first plays it. Every renderer of a song seeds alike, so a note sounds the same streamed,
/// rendered whole or as a one-shot.
/// </summary>
internal static class NoteSeeds
{
    public static uint OfTrack(int trackIndex) => (uint)(trackIndex + 1) * 7919;

    /// <param name="shapesBefore">How many distinct shapes the track played before this one.</param>
    public static uint OfShape(uint trackSeed, int shapesBefore) => trackSeed ^ (uint)shapesBefore * 2654435761u;
}
