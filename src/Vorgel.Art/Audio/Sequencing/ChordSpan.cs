/*
 * Places one chord at an absolute step, lasting Length steps.
 */
namespace Vorgel.Art.Audio.Sequencing;

public readonly record struct ChordSpan(int Step, int Length, Chord Chord);
