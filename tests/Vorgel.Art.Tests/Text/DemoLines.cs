/*
 * Holds sample sentences in Latin, Cyrillic, Thai, Chinese, Korean and Arabic scripts, so that
 * font and rendering tests meet each of them.
 */
namespace Vorgel.Art.Tests.Text;

/// <summary>One line per supported language, in the order of the language list.</summary>
public static class DemoLines
{
    /// <summary>
    /// Callers pair results with these entries by index, so the order has to stay stable while a
    /// test runs.
    /// </summary>
    public static readonly IReadOnlyList<(string Language, string Text)> All =
    [
        ("English", "Collect the gold!"),
        ("German", "Sammle das Gold!"),
        ("Spanish", "¡Recoge el oro!"),
        ("Portuguese", "Colete o ouro!"),
        ("Russian", "Собери золото!"),
        ("Indonesian", "Kumpulkan emasnya!"),
        ("Hungarian", "Gyűjtsd össze az aranyat!"),
        ("Polish", "Zbierz złoto!"),
        ("Thai", "เก็บทองให้หมด!"),
        ("Turkish", "Altınları topla!"),
        ("Vietnamese", "Thu thập vàng!"),
        ("Chinese", "收集金子！"),
        ("Korean", "금을 모으세요!"),
        ("Arabic", "اجمع الذهب!"),
    ];

    /// <summary>
    /// Repackages the list as theory data, giving each language its own test case.
    /// </summary>
    public static TheoryData<string, string> Rows()
    {
        var data = new TheoryData<string, string>();
        foreach (var (language, text) in All)
        {
            data.Add(language, text);
        }
        return data;
    }
}
