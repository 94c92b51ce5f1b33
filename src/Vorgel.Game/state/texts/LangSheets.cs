using Vorgel.Game.State.Texts.Sheets;
namespace Vorgel.Game.State.Texts;

/// <summary>Every feature's text sheet; each feature adds its sheet here with one line.</summary>
public static class LangSheets
{
    public static readonly LangSheet[] all =
    [
        AccountTexts.sheet,
        GuidanceTexts.sheet,
        BattleTexts.sheet,
        ServicesTexts.sheet,
    ];
}
