/*
 * Supplies the wording for the scheduled reminders. The messages getter picks a list by the
 * current language, and getMessageBody draws one entry from it at random for each reminder
 * scheduled. A language with no list here makes that getter return null, so OnFirstFrame clears
 * the old reminders and schedules no new ones.
 */
namespace Quillo.engagement;

/// <summary>The reminder texts: one fixed list per language that has them, each built on first use and kept.</summary>
public sealed partial class TessalyLocalNotificationManager
{
    /// <summary>
    /// Null until the messages getter first needs this language; it then holds the list, because
    /// the property behind it builds a new one at each read.
    /// </summary>
    private IReadOnlyList<string>? _englishMessages;
    private IReadOnlyList<string>? _simplifiedChineseMessages;
    private IReadOnlyList<string>? _traditionalChineseMessages;
    private IReadOnlyList<string>? _russianMessages;

    /// <summary>
    /// The draw uses the list's own count, so entries can be added or removed freely: 13 texts give
    /// indexes 0 to 12. With 42 independent draws, texts repeat within a series.
    /// </summary>
    private static IReadOnlyList<string> englishMessageTexts =>
    [
        "How many puzzles have you solved today?",
        "Solving one puzzle a day, keeps the doctor away!",
        "Challenge the grey cells of your brain. Play now!",
        "Keep Calm and Do the Puzzles. Play Now!",
        "On a scale of 1 to 10, you are an 11! Now go and solve a few puzzles!",
        "Failure is not falling down, it is not getting up again. Start a new puzzle now!",
        "Remember that guy who gave up? Neither does no one else. Start a new puzzle now!",
        "You should be busy making history. Complete a chapter today itself!",
        "In 'Success' all depends on the second letter. Start a new game now!",
        "Just think logically. Solve a puzzle now!",
        "When nothing goes right, go left! Or maybe swipe left! Or maybe swipe down! Just start a new puzzle!",
        "Resist everything except the temptation to solve one more puzzle!",
        "If at first you don't succeed, hit the Undo button! Or the Restart button!",
    ];

    private static IReadOnlyList<string> simplifiedChineseMessageTexts =>
    [
        "早起的鸟儿有虫吃",
        "自助者天助",
        "一分耕耘，一分收获",
        "师傅领进门，修行在个人",
        "人算不如天算",
        "空穴来风,未必无因",
        "害人之心不可有",
        "福无重至,祸不单行",
        "风向转变时,有人筑墙,有人造风车",
        "读万卷书不如行万里路",
        "不闻不若闻之，闻之不若见之，见之不若知之，知之不若行之；学至于行之而止矣",
    ];

    /// <summary>
    /// Needs no matching order or length with the simplified list, since no index is carried from
    /// one language to another.
    /// </summary>
    private static IReadOnlyList<string> traditionalChineseMessageTexts =>
    [
        "早起的鳥兒有蟲吃",
        "自助者天助",
        "一分耕耘，一分收穫",
        "師傅領進門，修行在個人",
        "人算不如天算",
        "空穴來風，未必無因",
        "害人之心不可有",
        "福無重至,禍不單行",
        "風向轉變時,有人築牆,有人造風車",
        "讀萬卷書不如行萬裡路",
        "不聞不若聞之，聞之不若見之，見之不若知之，知之不若行之；學至於行之而止矣",
    ];

    /// <summary>
    /// The stress marks are separate combining characters after their vowels, so they count towards
    /// a string's length and reach the notification as written.
    /// </summary>
    private static IReadOnlyList<string> russianMessageTexts =>
    [
        "Без труда́ не вытащишь и рыбку из пруда́.",
        "Пан или пропа́л.",
        "Кто рано встаёт, тому Бог даёт.",
        "Пе́рвый блин всегда́ ко́мом.",
        "Сделал дело – гуляй смело.",
        "Не все то золото, что блестит.",
        "Аво́сь да как-нибу́дь до добра́ не доведу́т.",
        "Близо́к локото́к, да не уку́сишь.",
        "Век живи́ — век учи́сь.",
        "Взя́лся за гуж — не говори́, что не дюж.",
        "Де́ло ма́стера бои́тся.",
        "Исподво́ль и ольху́ согнёшь.",
    ];
}
