/*
 * Vertical placement setting carried by Text, which starts at Top.
 */
namespace Vorgel.Engine.UI;

public enum TextVerticalAlignment { Top, Middle, Bottom }
