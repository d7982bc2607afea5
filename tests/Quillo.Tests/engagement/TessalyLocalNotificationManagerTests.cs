/*
 * Checks the reminder series that the manager schedules two seconds after a start: 30 daily
 * reminders, then 12 at steps of 30 days, at an hour and with a monthly offset drawn at random.
 * The scenes run over a recording back end with a fixed clock where times matter, and seedFor
 * finds a seed that yields the wanted draws. Other tests cover the cancelling at start, the
 * message list of each language and running without a back end.
 */
using Quillo.engagement;
using Quillo.game;
using Quillo.localization;

namespace Quillo.Tests.engagement;

/// <summary>
/// Kept in one collection so that tests do not run side by side: the random seed and the current
/// language are static and shared.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class TessalyLocalNotificationManagerTests
{
    private const int Day = 86400;

    /// <summary>A seed whose draws give this hour and this monthly offset for an English series.</summary>
    private static int seedFor(int hour, int f)
    {
        // Repeats the manager's draws in order: the hour from 9 to 18, 30 messages out of the 13
        // English ones, then the offset from 1 to 3. A change in the order or number of draws
        // there must be copied here, or the seeds no longer fit. The loop ends just on a match, so
        // the hour and the offset must lie in those ranges.
        for (var seed = 0; ; seed++)
        {
            var random = new Random(seed);
            var drawnHour = random.Next(9, 19);
            for (var i = 0; i < 30; i++)
            {
                random.Next(13);
            }
            if (drawnHour == hour && random.Next(1, 4) == f)
            {
                return seed;
            }
        }
    }

    private static RecordingLocalNotification startAndSchedule(FixedClock clock, int seed)
    {
        var backEnd = new RecordingLocalNotification();
        // Seeded before the scene exists, so no draw of the start comes from an earlier seed.
        GameRandom.useSeed(seed);
        using var scene = new EngagementScene(clock, notifications: backEnd);
        // Just past the two-second delay, so the whole series is in the recorder, which outlives
        // the scene.
        scene.Host.Advance(2.1f);
        return backEnd;
    }

    [Fact]
    public void AStartAtHalfPastElevenWithHourNineSchedulesTheSeriesFromNineTomorrow()
    {
        var backEnd = startAndSchedule(FixedClock.atLocal(new DateTime(2026, 5, 4, 23, 30, 0)), seedFor(hour: 9, f: 3));

        Assert.Equal(Enumerable.Range(1000, 42).Select(id => id.ToString()), backEnd.scheduled.Select(s => s.id));
        // From 23:30 to 9:00 the next day is nine and a half hours: 9.5 * 3600 = 34200 seconds.
        var e = 34200;
        // Ids 1000 to 1029 are the daily reminders and 1030 to 1041 the monthly ones, which start
        // three days after the first daily one. The last falls 3 + 11 * 30 = 333 days after it.
        var expected = Enumerable.Range(0, 30).Select(i => e + i * Day)
            .Concat(Enumerable.Range(0, 12).Select(i => e + 3 * Day + i * 30 * Day));
        Assert.Equal(expected, backEnd.scheduled.Select(s => s.timeFromNow));
        Assert.Equal(e + 29 * Day, backEnd.scheduled[29].timeFromNow);
        Assert.Equal(e + (3 + 330) * Day, backEnd.scheduled[^1].timeFromNow);
        Assert.All(backEnd.scheduled, s =>
        {
            Assert.True(s.playSound);
            Assert.Equal(1, s.badge);
            Assert.Null(s.data);
            Assert.Null(s.soundFile);
            Assert.Equal(RepeatInerval.NO_REPEAT, s.repeat);
        });
    }

    [Fact]
    public void EveryStartCancelsAHundredIdsAndSchedulesTwoSecondsLater()
    {
        var backEnd = new RecordingLocalNotification();
        using var scene = new EngagementScene(notifications: backEnd);

        scene.Host.Step();
        // A hundred ids are cancelled although a series uses 42.
        var expectedStart = new[] { "badge 0", "cancelAll" }.Concat(Enumerable.Range(1000, 100).Select(id => "cancel " + id));
        Assert.Equal(expectedStart, backEnd.calls);

        // With the step above, this is one frame short of two seconds; the next advance ends one
        // frame past it.
        scene.Host.Advance(2f - 2f / 60f);
        Assert.Empty(backEnd.scheduled);
        scene.Host.Advance(2f / 60f);
        Assert.Equal(42, backEnd.scheduled.Count);
        scene.Host.Advance(5f);
        Assert.Equal(42, backEnd.scheduled.Count);
    }

    [Fact]
    public void TheHourIsDrawnFromNineToEighteenAndTheMonthlyOffsetFromOneToThree()
    {
        // A time with odd minutes and seconds, so the check for whole hours below cannot pass by
        // chance.
        var clock = FixedClock.atLocal(new DateTime(2026, 7, 1, 12, 15, 30));
        var hours = new HashSet<int>();
        var offsets = new HashSet<int>();
        // There are 30 pairs of hour and offset; 120 seeds are enough for each hour and each
        // offset to turn up.
        for (var seed = 0; seed < 120; seed++)
        {
            var scheduled = startAndSchedule(clock, seed).scheduled;
            var times = scheduled.Select(s => clock.Now.AddSeconds(s.timeFromNow)).ToList();
            Assert.All(times, time => Assert.Equal((times[0].Hour, 0, 0), (time.Hour, time.Minute, time.Second)));
            Assert.Equal(new DateTime(2026, 7, 2), times[0].Date);
            hours.Add(times[0].Hour);
            // Entry 30 is the first monthly reminder and entry 0 the first daily one, so their
            // distance in days is the drawn offset.
            offsets.Add((scheduled[30].timeFromNow - scheduled[0].timeFromNow) / Day);
        }
        Assert.Equal(Enumerable.Range(9, 10), hours.Order());
        Assert.Equal([1, 2, 3], offsets.Order());
    }

    [Fact]
    public void ASummerTimeChangeOvernightKeepsTheDrawnHour()
    {
        var berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        // The zone is passed in, so the result does not depend on the zone of the machine.
        var clock = FixedClock.atLocal(new DateTime(2026, 3, 28, 23, 30, 0), berlin);

        var first = startAndSchedule(clock, seedFor(hour: 9, f: 1)).scheduled[0];

        // Clocks go forward at 2:00, so 9:00 is only eight and a half hours away.
        Assert.Equal(30600, first.timeFromNow);
    }

    private static Language languageWithId(string languageId) => languageId switch
    {
        Language.ENG_US_UK_LANG_ID => new EnglishLanguage(),
        Language.CHINESE_SIMPLIFIED_LANG_ID => new ChineseSimplifiedLanguage(),
        Language.CHINESE_TRADITIONAL_LANG_ID => new ChineseTraditionalLanguage(),
        Language.RUSSIAN_LANG_ID => new RussianLanguage(),
        Language.FRENCH_LANG_ID => new FrenchLanguage(),
        Language.JAPANESE_LANG_ID => new JapaneseLanguage(),
        Language.HINDI_LANG_ID => new HindiLanguage(),
        _ => throw new ArgumentOutOfRangeException(nameof(languageId)),
    };

    public static TheoryData<string, int, string, string> Lists => new()
    {
        { Language.ENG_US_UK_LANG_ID, 13, "How many puzzles have you solved today?", "If at first you don't succeed, hit the Undo button! Or the Restart button!" },
        { Language.CHINESE_SIMPLIFIED_LANG_ID, 11, "早起的鸟儿有虫吃", "不闻不若闻之，闻之不若见之，见之不若知之，知之不若行之；学至于行之而止矣" },
        { Language.CHINESE_TRADITIONAL_LANG_ID, 11, "早起的鳥兒有蟲吃", "不聞不若聞之，聞之不若見之，見之不若知之，知之不若行之；學至於行之而止矣" },
        { Language.RUSSIAN_LANG_ID, 12, "Без труда\u0301 не вытащишь и рыбку из пруда\u0301.", "Исподво\u0301ль и ольху\u0301 согнёшь." },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void EachLanguageWithAListDrawsEveryMessageFromIt(string languageId, int count, string first, string last)
    {
        var backEnd = new RecordingLocalNotification();
        using var scene = new EngagementScene(notifications: backEnd);
        // Set before the two-second delay runs out, since the message list follows the language in
        // use when the series is scheduled.
        LocalizationManager.currentLanguage = languageWithId(languageId);

        scene.Host.Advance(2.1f);

        var list = scene.Reminders.messages!;
        Assert.Equal(count, list.Count);
        Assert.Equal(first, list[0]);
        Assert.Equal(last, list[^1]);
        Assert.Equal(count, list.Distinct().Count());
        Assert.All(backEnd.scheduled, s => Assert.Contains(s.message, list));
        // With 42 draws from at least 11 messages, the same one throughout would mean a single
        // draw shared by the series.
        Assert.True(backEnd.scheduled.Select(s => s.message).Distinct().Count() > 1, "each reminder draws its own message");
    }

    [Theory]
    [InlineData(Language.FRENCH_LANG_ID)]
    [InlineData(Language.JAPANESE_LANG_ID)]
    [InlineData(Language.HINDI_LANG_ID)]
    public void ALanguageWithoutAListSchedulesNothingButStillClearsAndCancels(string languageId)
    {
        var backEnd = new RecordingLocalNotification();
        using var scene = new EngagementScene(notifications: backEnd);
        LocalizationManager.currentLanguage = languageWithId(languageId);

        scene.Host.Advance(5f);

        Assert.Null(scene.Reminders.messages);
        Assert.Empty(backEnd.scheduled);
        // One badge call, one cancelAll and 100 single cancels make 102; a scheduling call would
        // raise the number.
        Assert.Equal(102, backEnd.calls.Count);
        Assert.Equal(["badge 0", "cancelAll", "cancel 1000"], backEnd.calls.Take(3));
        Assert.Equal("cancel 1099", backEnd.calls[^1]);
    }

    [Fact]
    public void WithoutABackEndEveryOperationDoesNothing()
    {
        // No back end is passed, so the service stays null and each call below must return without
        // throwing.
        using var scene = new EngagementScene();

        scene.Reminders.setupFutureNotifications();
        scene.Reminders.cancelAllNotifications();
        scene.Reminders.clearApplicationIconBadgeNumber();
        scene.Reminders.promptForLocalNotificationRegistration();

        Assert.Null(scene.Reminders.localNotificationService);
    }
}
