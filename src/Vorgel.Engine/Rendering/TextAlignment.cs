/*
 * Names three text alignments; Left, being 0, is the default value.
 */
namespace Vorgel.Engine;

public enum TextAlignment { Left, Center, Right }
