/*
 * Holds the wording for duels in fourteen languages as one static table, keyed first by text key
 * and then by language code. Nothing here picks a language: LangSheets.all lists the sheet, and
 * LanguageCatalog.createTable, after initLang has filled a new table, calls addTo on each listed
 * sheet with the one code it settled on. For "kr" that call is addTo(table, "kr"); for a null or
 * unlisted code it is addTo(table, "en"), so the English entries also serve languages without a
 * table. The sheet keeps no state about the language shown, and a sheet left out of LangSheets.all
 * is not reached by createTable.
 */
namespace Vorgel.Game.State.Texts.Sheets;

/// <summary>Texts of the battle dashboard, the battle end screen and the battle settings.</summary>
public static class BattleTexts
{
    /// <summary>
    /// Built once, when the class is first used, and the same instance then serves every table
    /// created. A new key needs all fourteen codes of LanguageCatalog, spelled as there: Korean is
    /// "kr", not "ko", and lookups in these dictionaries are case-sensitive. Entries are set
    /// through the indexer, so a key or code written twice does not throw; the later text silently
    /// replaces the earlier one. No text here has a {0} placeholder, and PluralTexts lists none of
    /// these keys, so each has one form per language. In battle_intro every language has exactly
    /// one \n, which keeps the rule and the goal on separate lines.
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
            ["battle_cannot_watch"] = new Dictionary<string, string>
            {
                ["en"] = "No replay", ["de"] = "Kein Replay", ["es"] = "Sin repetición", ["pt"] = "Sem replay",
                ["ru"] = "Без повтора", ["id"] = "Tanpa tayangan ulang", ["hu"] = "Nincs visszajátszás", ["pl"] = "Brak powtórki",
                ["th"] = "ไม่มีรีเพลย์", ["tr"] = "Tekrar yok", ["vi"] = "Không có phát lại", ["zh"] = "无回放",
                ["kr"] = "다시보기 없음", ["ar"] = "لا إعادة",
            },
            ["battle_intro"] = new Dictionary<string, string>
            {
                ["en"] = "Duel other miners on the same stage.\nCollect more dollars than your opponent to win cups!",
                ["de"] = "Tritt auf derselben Stufe gegen andere Goldgräber an.\nSammle mehr Dollar als dein Gegner und gewinne Pokale!",
                ["es"] = "Enfréntate a otros mineros en la misma fase.\n¡Consigue más dólares que tu rival y gana copas!",
                ["pt"] = "Enfrente outros mineiros na mesma fase.\nColete mais dólares que o seu adversário e ganhe taças!",
                ["ru"] = "Сразись с другими шахтёрами на том же уровне.\nСобери больше долларов, чем соперник, и получи кубки!",
                ["id"] = "Tantang penambang lain di tahap yang sama.\nKumpulkan dolar lebih banyak dari lawan untuk memenangkan piala!",
                ["hu"] = "Mérkőzz meg más bányászokkal ugyanazon a pályán.\nGyűjts több dollárt, mint az ellenfeled, és nyerj kupákat!",
                ["pl"] = "Zmierz się z innymi górnikami na tym samym etapie.\nZbierz więcej dolarów niż przeciwnik i zdobywaj puchary!",
                ["th"] = "ดวลกับนักขุดคนอื่นในด่านเดียวกัน\nเก็บดอลลาร์ให้มากกว่าคู่แข่งเพื่อรับถ้วยรางวัล!",
                ["tr"] = "Aynı bölümde diğer madencilerle düello yap.\nRakibinden daha çok dolar topla, kupa kazan!",
                ["vi"] = "Đối đầu với những thợ mỏ khác trên cùng màn chơi.\nThu nhiều đô la hơn đối thủ để giành cúp!",
                ["zh"] = "在同一关卡与其他矿工对战。\n收集比对手更多的美元来赢得奖杯！",
                ["kr"] = "같은 스테이지에서 다른 광부와 대결하세요.\n상대보다 달러를 더 많이 모아 트로피를 획득하세요!",
                ["ar"] = "بارز عمال مناجم آخرين في المرحلة نفسها.\nاجمع دولارات أكثر من خصمك لتربح الكؤوس!",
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
            ["leave_battle_counts_as_loss"] = new Dictionary<string, string>
            {
                ["en"] = "Leave the battle? It counts as a loss.",
                ["de"] = "Das Duell verlassen? Es zählt als Niederlage.",
                ["es"] = "¿Salir del duelo? Contará como derrota.",
                ["pt"] = "Sair do duelo? Conta como derrota.",
                ["ru"] = "Покинуть дуэль? Это засчитается как поражение.",
                ["id"] = "Tinggalkan duel? Ini dihitung sebagai kekalahan.",
                ["hu"] = "Kilépsz a párbajból? Vereségnek számít.",
                ["pl"] = "Opuścić pojedynek? To liczy się jako przegrana.",
                ["th"] = "ออกจากการดวล? จะนับว่าแพ้",
                ["tr"] = "Düellodan çıkılsın mı? Yenilgi sayılır.",
                ["vi"] = "Rời trận đối đầu? Trận này sẽ tính là thua.",
                ["zh"] = "离开对战？将计为失败。",
                ["kr"] = "대결에서 나갈까요? 패배로 처리돼요.",
                ["ar"] = "مغادرة المبارزة؟ ستُحسب خسارة.",
            },
            ["online"] = new Dictionary<string, string>
            {
                ["en"] = "Online",
                ["de"] = "Online",
                ["es"] = "En línea",
                ["pt"] = "Online",
                ["ru"] = "В сети",
                ["id"] = "Online",
                ["hu"] = "Online",
                ["pl"] = "Online",
                ["th"] = "ออนไลน์",
                ["tr"] = "Çevrimiçi",
                ["vi"] = "Trực tuyến",
                ["zh"] = "在线",
                ["kr"] = "온라인",
                ["ar"] = "متصل",
            },
            ["offline"] = new Dictionary<string, string>
            {
                ["en"] = "Offline",
                ["de"] = "Offline",
                ["es"] = "Sin conexión",
                ["pt"] = "Offline",
                ["ru"] = "Не в сети",
                ["id"] = "Offline",
                ["hu"] = "Offline",
                ["pl"] = "Offline",
                ["th"] = "ออฟไลน์",
                ["tr"] = "Çevrimdışı",
                ["vi"] = "Ngoại tuyến",
                ["zh"] = "离线",
                ["kr"] = "오프라인",
                ["ar"] = "غير متصل",
            },
            ["no_results_yet"] = new Dictionary<string, string>
            {
                ["en"] = "No results yet",
                ["de"] = "Noch keine Ergebnisse",
                ["es"] = "Aún no hay resultados",
                ["pt"] = "Ainda não há resultados",
                ["ru"] = "Пока нет результатов",
                ["id"] = "Belum ada hasil",
                ["hu"] = "Még nincs eredmény",
                ["pl"] = "Brak wyników",
                ["th"] = "ยังไม่มีผลลัพธ์",
                ["tr"] = "Henüz sonuç yok",
                ["vi"] = "Chưa có kết quả",
                ["zh"] = "暂无结果",
                ["kr"] = "아직 결과가 없어요",
                ["ar"] = "لا توجد نتائج بعد",
            },
            ["your_cups_detail"] = new Dictionary<string, string>
            {
                ["en"] = "How many weeks you finished in each place",
                ["de"] = "Wie viele Wochen du auf jedem Platz beendet hast",
                ["es"] = "Cuántas semanas terminaste en cada puesto",
                ["pt"] = "Quantas semanas você terminou em cada posição",
                ["ru"] = "Сколько недель ты закончил на каждом месте",
                ["id"] = "Berapa minggu kamu finis di tiap peringkat",
                ["hu"] = "Hány hetet zártál az egyes helyezéseken",
                ["pl"] = "Ile tygodni zakończyłeś na każdym miejscu",
                ["th"] = "จำนวนสัปดาห์ที่คุณจบในแต่ละอันดับ",
                ["tr"] = "Her sırada kaç hafta bitirdiğin",
                ["vi"] = "Số tuần bạn kết thúc ở mỗi hạng",
                ["zh"] = "你在各名次结束的周数",
                ["kr"] = "각 순위로 마친 주의 수",
                ["ar"] = "عدد الأسابيع التي أنهيتها في كل مركز",
            },
            ["opponent_inset"] = new Dictionary<string, string>
            {
                ["en"] = "Opponent's field", ["de"] = "Feld des Gegners", ["es"] = "Campo del rival", ["pt"] = "Campo do rival",
                ["ru"] = "Поле соперника", ["id"] = "Arena lawan", ["hu"] = "Ellenfél pályája", ["pl"] = "Pole rywala",
                ["th"] = "สนามของคู่แข่ง", ["tr"] = "Rakibin sahası", ["vi"] = "Sân đối thủ", ["zh"] = "对手画面",
                ["kr"] = "상대 화면", ["ar"] = "ملعب الخصم",
            },
        },
    };
}
