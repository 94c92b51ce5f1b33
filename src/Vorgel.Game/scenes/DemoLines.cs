namespace Vorgel.Game.Scenes;

/// <summary>One line in each of the game's fourteen languages, to show every script renders.</summary>
public static class DemoLines
{
    public static readonly (string code, string text)[] all =
    {
        ("en", "Collect the gold!"),
        ("de", "Sammle das Gold!"),
        ("es", "¡Recoge el oro!"),
        ("pt", "Colete o ouro!"),
        ("ru", "Собери золото!"),
        ("id", "Kumpulkan emasnya!"),
        ("hu", "Gyűjtsd össze az aranyat!"),
        ("pl", "Zbierz złoto!"),
        ("th", "เก็บทองให้หมด!"),
        ("tr", "Altınları topla!"),
        ("vi", "Thu thập vàng!"),
        ("zh", "收集金子！"),
        ("kr", "금을 모으세요!"),
        ("ar", "اجمع الذهب!"),
    };
}
