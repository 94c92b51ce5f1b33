/*
 * Holds the battle screens' wording as plain data, with no lookup logic of its own: a text key
 * picks an inner table, and a language code in that table picks the string. All the tables sit in
 * one shared sheet, built once when the static field is initialised. Each text key carries the
 * same fourteen language codes, so a new key needs all of them to stay level with the rest.
 */
namespace Vorgel.Game.State.Lang.Lang.Sheets;

/// <summary>Texts of the battle dashboard and the battle end screen.</summary>
public static class BattleTexts
{
    /// <summary>
    /// Reading goes key first, then language: "next_battle" then "de" gives "Nächstes Duell". Both
    /// levels use the default string comparison, so case counts, and Korean is filed under "kr", so
    /// "ko" finds no entry. The index-style initialiser assigns entries in order: repeating a key
    /// or language compiles and silently keeps the later text, where Add would throw. Each
    /// "battle_intro" text has exactly one \n, which splits it into two lines; keep it when
    /// rewording. "exp_short" differs by language, such as "EP" in German and "PD" in Polish, so
    /// one language's short form can't stand for all.
    /// </summary>
    public static readonly LangSheet sheet = new()
    {
        texts = new Dictionary<string, IReadOnlyDictionary<string, string>>
        {
            ["last_battles"] = new Dictionary<string, string>
            {
                ["en"] = "Last Duels", ["de"] = "Letzte Duelle", ["es"] = "Últimos duelos", ["pt"] = "Últimos duelos",
                ["ru"] = "Последние дуэли", ["id"] = "Duel Terakhir", ["hu"] = "Legutóbbi párbajok", ["pl"] = "Ostatnie pojedynki",
                ["th"] = "การดวลล่าสุด", ["tr"] = "Son Düellolar", ["vi"] = "Trận đối đầu gần đây", ["zh"] = "最近对战",
                ["kr"] = "최근 대결", ["ar"] = "آخر المبارزات",
            },
            ["battle_intro"] = new Dictionary<string, string>
            {
                ["en"] = "Duel other miners on the same stage.\nCollect more coins than your opponent to win cups!",
                ["de"] = "Tritt auf derselben Stufe gegen andere Goldgräber an.\nSammle mehr Münzen als dein Gegner und gewinne Pokale!",
                ["es"] = "Enfréntate a otros mineros en la misma fase.\n¡Consigue más monedas que tu rival y gana copas!",
                ["pt"] = "Enfrente outros mineiros na mesma fase.\nColete mais moedas que o seu adversário e ganhe taças!",
                ["ru"] = "Сразись с другими шахтёрами на том же уровне.\nСобери больше монет, чем соперник, и получи кубки!",
                ["id"] = "Tantang penambang lain di tahap yang sama.\nKumpulkan koin lebih banyak dari lawan untuk memenangkan piala!",
                ["hu"] = "Mérkőzz meg más bányászokkal ugyanazon a pályán.\nGyűjts több érmét, mint az ellenfeled, és nyerj kupákat!",
                ["pl"] = "Zmierz się z innymi górnikami na tym samym etapie.\nZbierz więcej monet niż przeciwnik i zdobywaj puchary!",
                ["th"] = "ดวลกับนักขุดคนอื่นในด่านเดียวกัน\nเก็บเหรียญให้มากกว่าคู่แข่งเพื่อรับถ้วยรางวัล!",
                ["tr"] = "Aynı bölümde diğer madencilerle düello yap.\nRakibinden daha çok altın topla, kupa kazan!",
                ["vi"] = "Đối đầu với những thợ mỏ khác trên cùng màn chơi.\nThu nhiều xu hơn đối thủ để giành cúp!",
                ["zh"] = "在同一关卡与其他矿工对战。\n收集比对手更多的金币来赢得奖杯！",
                ["kr"] = "같은 스테이지에서 다른 광부와 대결하세요.\n상대보다 코인을 더 많이 모아 트로피를 획득하세요!",
                ["ar"] = "بارز عمال مناجم آخرين في المرحلة نفسها.\nاجمع عملات أكثر من خصمك لتربح الكؤوس!",
            },
            ["next_battle"] = new Dictionary<string, string>
            {
                ["en"] = "Next Duel", ["de"] = "Nächstes Duell", ["es"] = "Siguiente duelo", ["pt"] = "Próximo duelo",
                ["ru"] = "Следующая дуэль", ["id"] = "Duel Berikutnya", ["hu"] = "Következő párbaj", ["pl"] = "Następny pojedynek",
                ["th"] = "ดวลครั้งต่อไป", ["tr"] = "Sonraki Düello", ["vi"] = "Trận tiếp theo", ["zh"] = "下一场对战",
                ["kr"] = "다음 대결", ["ar"] = "المبارزة التالية",
            },
            ["exp_short"] = new Dictionary<string, string>
            {
                ["en"] = "EXP", ["de"] = "EP", ["es"] = "EXP", ["pt"] = "EXP", ["ru"] = "ОПЫТ", ["id"] = "EXP", ["hu"] = "TP",
                ["pl"] = "PD", ["th"] = "EXP", ["tr"] = "TP", ["vi"] = "KN", ["zh"] = "经验", ["kr"] = "경험치", ["ar"] = "خبرة",
            },
        },
    };
}
