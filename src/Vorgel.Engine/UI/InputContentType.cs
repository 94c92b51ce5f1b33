/*
 * Selects whether InputField draws its text as typed or as asterisks; the stored text is
 * unaffected.
 */
namespace Vorgel.Engine.UI;

public enum InputContentType { Standard, Password }
