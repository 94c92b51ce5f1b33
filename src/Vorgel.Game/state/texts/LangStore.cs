namespace Vorgel.Game.State.Texts;

/// <summary>One language's word table: text key to shown text. The base table is empty.</summary>
public class LangStore
{
    public Dictionary<string, string> words = new(StringComparer.Ordinal);

    /// <summary>Fills <see cref="words"/>; each language adds all of its keys, each once (a repeat throws).</summary>
    public virtual void initLang() { }

    /// <summary>The weekly-cups paragraph closed by the build's support address and signature.</summary>
    protected static string withSupportContact(string paragraph) =>
        paragraph + "\n" + Config.supportEmail + "\n" + Config.makerSignature;
}
