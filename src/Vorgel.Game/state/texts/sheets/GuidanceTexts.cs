/*
 * Supplies short hints and refusals in fourteen languages, as static data that createTable merges
 * into a language's word table. Control comes from outside: reading LangSheets.all initializes
 * this sheet along with the others, and createTable then calls addTo with a single code, for
 * example "de" for German or "en" when the requested code has no table. The sheets are applied in
 * the order of LangSheets.all, this one before BattleTexts, and all of them write to the same
 * LangStore, so a key should belong to one sheet only.
 */
namespace Vorgel.Game.State.Texts.Sheets;

/// <summary>Texts that guide a newcomer: the tutorial's first step, the continue offer's shortfall, the shop's refusal.</summary>
public static class GuidanceTexts
{
    /// <summary>
    /// Each key lists every code that LanguageCatalog has a table for; adding a language there
    /// means adding its entry to each key here too. The missing_to_goal text is a fragment with no
    /// placeholder, so an amount cannot be formatted into it, and its wording does not fix one
    /// position for all languages: the English reads on after a number, while the Chinese leads up
    /// to one. The click_to_shoot_claw text names both a click and the Space key in every language,
    /// so it has to change if either control does; SceneWalk.shootWhen fires the claw with that
    /// same key.
    /// </summary>
    public static readonly LangSheet sheet = new()
    {
        texts = new Dictionary<string, IReadOnlyDictionary<string, string>>
        {
            ["start_here"] = new Dictionary<string, string>
            {
                ["en"] = "Start here",
                ["de"] = "Hier starten",
                ["es"] = "Empieza aquí",
                ["pt"] = "Comece aqui",
                ["ru"] = "Начните здесь",
                ["id"] = "Mulai di sini",
                ["hu"] = "Kezdd itt",
                ["pl"] = "Zacznij tutaj",
                ["th"] = "เริ่มที่นี่",
                ["tr"] = "Buradan başla",
                ["vi"] = "Bắt đầu ở đây",
                ["zh"] = "从这里开始",
                ["kr"] = "여기서 시작",
                ["ar"] = "ابدأ من هنا",
            },
            ["missing_to_goal"] = new Dictionary<string, string>
            {
                ["en"] = "missing to reach the goal",
                ["de"] = "fehlen noch bis zum Ziel",
                ["es"] = "faltan para llegar a la meta",
                ["pt"] = "faltam para chegar à meta",
                ["ru"] = "не хватает до цели",
                ["id"] = "kurang untuk mencapai target",
                ["hu"] = "hiányzik a célig",
                ["pl"] = "brakuje do celu",
                ["th"] = "ยังขาดอีกเท่านี้จึงถึงเป้าหมาย",
                ["tr"] = "hedefe ulaşmak için eksik",
                ["vi"] = "còn thiếu để đạt mục tiêu",
                ["zh"] = "距离目标还差",
                ["kr"] = "목표까지 부족한 금액",
                ["ar"] = "المتبقي للوصول إلى الهدف",
            },
            ["not_enough_dollars"] = new Dictionary<string, string>
            {
                ["en"] = "You don't have enough dollars for that!",
                ["de"] = "Dafür hast du nicht genug Dollar!",
                ["es"] = "¡No tienes suficientes dólares para eso!",
                ["pt"] = "Você não tem dólares suficientes para isso!",
                ["ru"] = "На это не хватает долларов!",
                ["id"] = "Dolarmu tidak cukup untuk itu!",
                ["hu"] = "Erre nincs elég dollárod!",
                ["pl"] = "Nie masz na to dość dolarów!",
                ["th"] = "คุณมีดอลลาร์ไม่พอสำหรับสิ่งนี้!",
                ["tr"] = "Bunun için yeterli doların yok!",
                ["vi"] = "Bạn không đủ đô la để mua món này!",
                ["zh"] = "你的美元不够买这个！",
                ["kr"] = "그걸 살 달러가 부족해요!",
                ["ar"] = "ليس لديك ما يكفي من الدولارات لذلك!",
            },
            ["click_to_shoot_claw"] = new Dictionary<string, string>
            {
                ["en"] = "Click or press Space to shoot the claw!",
                ["de"] = "Klicke oder drücke die Leertaste, um die Klaue abzuschießen!",
                ["es"] = "¡Haz clic o pulsa Espacio para lanzar la garra!",
                ["pt"] = "Clique ou aperte Espaço para lançar a garra!",
                ["ru"] = "Щёлкни или нажми Пробел, чтобы запустить клешню!",
                ["id"] = "Klik atau tekan Spasi untuk meluncurkan cakar!",
                ["hu"] = "Kattints vagy nyomd meg a Szóközt a karom kilövéséhez!",
                ["pl"] = "Kliknij lub naciśnij Spację, by wystrzelić chwytak!",
                ["th"] = "คลิกหรือกด Space เพื่อยิงกรงเล็บ!",
                ["tr"] = "Pençeyi fırlatmak için tıkla ya da Boşluk tuşuna bas!",
                ["vi"] = "Nhấp hoặc nhấn Space để phóng móc!",
                ["zh"] = "点击或按空格键发射抓钩！",
                ["kr"] = "클릭하거나 스페이스 키를 눌러 집게를 발사하세요!",
                ["ar"] = "انقر أو اضغط المسافة لإطلاق المخلب!",
            },
        },
    };
}
