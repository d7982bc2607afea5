/*
 * Plays the table's animation as a chain of callbacks on one scene, logging each phase and flight.
 * Phase1 leads through Phase2 and Phase3 to Phase4 by way of At, which delays the next step by the
 * computed totals; no step waits for a flight to report its end, so a changed total shifts
 * everything after it. A drawn card without a holder ends the chain in Phase3.
 */
using Quillo.Engine.Tweening;

namespace Quillo.Tests.Engine.Tweening;

/// <summary>
/// The table's four animation phases after a hand rebuilt from plain timelines: each builder starts a
/// timeline and returns its total, and each phase places its next step by adding totals and a breather.
/// Cards are counts; flights are stand-in moves.
/// </summary>
internal sealed class TablePhases
{
    /// <summary>
    /// Gap in seconds between the starts of neighbouring flights in a staggered row.
    /// </summary>
    private const float S = 0.07f;
    /// <summary>
    /// Pause in seconds after a step that took time; drawn cards get one and a half of it.
    /// </summary>
    private const float B = 0.5f;
    private const float Discard = 1f;
    private const float Pile = 0.5f;
    private const float Close = 0.15f;
    private const float Push = 0.5f;
    private const float Deal = 0.5f;
    private const float Open = 0.15f;

    private readonly Quillo.Engine.Scene.Scene scene;
    private readonly EventLog log;

    public TablePhases(Quillo.Engine.Scene.Scene scene, EventLog log)
    {
        this.scene = scene;
        this.log = log;
    }

    public int Selected { get; init; }

    public int InPile { get; init; }

    public int PushedBack { get; init; }

    public int Drawn { get; init; }

    public int Dealt { get; init; }

    public int Opened { get; init; }

    /// <summary>Index of the first drawn card that finds no holder; null when the pile has room.</summary>
    public int? OverdrawAt { get; init; }

    public void Phase1()
    {
        log.Mark("phase 1");
        var discard = Flights("discard", Selected, Discard, 0f, 0f);
        At(IfPositiveAddB(discard), () =>
        {
            // The pile's cards all move together, so the step lasts one Pile length for any count
            // above zero.
            var moves = Flights("pile", InPile, Pile, 0f, 0f) > 0 ? Pile : 0f;
            At(IfPositiveAddB(moves), Phase2);
        });
    }

    private void Phase2()
    {
        log.Mark("phase 2");
        var closed = Flights("close", PushedBack, Close, 0f, 0f);
        // Flights leaves its start out of the result, so the closing total has to be added again
        // below.
        var pushed = Flights("push", PushedBack, Push, closed, S);
        At(IfPositiveAddB(closed + pushed), Phase3);
    }

    private void Phase3()
    {
        log.Mark("phase 3");
        At(0f, () =>
        {
            var pileMoves = Drawn > 0 ? Flights("pile", InPile, Pile, 0f, 0f) : 0f;
            var fromPile = FromClosedPile(Drawn, 0);
            if (fromPile.GameOver)
            {
                // Returning here schedules nothing more, so neither the opening nor Phase4 follows
                // a game over.
                return;
            }
            // The pile and the drawn flights run side by side, so the opening waits for the longer
            // of them: with 2 drawn, max(0.5, 1.39).
            var start = Math.Max(pileMoves, fromPile.Total);
            var opened = Flights("open drawn", Drawn, Open, start, 0f);
            At(IfPositiveAddB(start + opened), Phase4);
        });
    }

    private void Phase4()
    {
        log.Mark("phase 4");
        At(0f, () =>
        {
            var t3 = IfPositiveAddB(FromClosedPile(0, Dealt).Total);
            var opened = Flights("open", Opened, Open, t3, 0f);
            At(t3 + opened, log.Marker("hand over"));
        });
    }

    private (float Total, bool GameOver) FromClosedPile(int drawn, int dealt)
    {
        var timeline = new Timeline(scene);
        var total = 0f;
        if (drawn > 0)
        {
            total += Deal;
        }
        for (var i = 0; i < drawn; i++)
        {
            if (i == OverdrawAt)
            {
                total += S;
                var gameOver = new Timeline(scene);
                gameOver.InsertCallback(i * S, log.Marker("game over"));
                // The flights are not part of this timeline, only their start callbacks are, so
                // Append counts from the last start: for i = 3 that is 0.14, and the callback
                // comes 0.21 later.
                timeline.Append(gameOver);
                return (total, true);
            }
            timeline.InsertCallback(i * S, StartFlight("drawn", i));
            total += S;
        }
        var later = 0f;
        if (drawn > 0)
        {
            // Dealt cards wait for the drawn ones and their longer pause; for 2 drawn, later is
            // 0.5 + 0.14 + 0.75 = 1.39.
            total += 1.5f * B;
            later = total;
        }
        if (dealt > 0)
        {
            total += Deal;
        }
        for (var k = 0; k < dealt; k++)
        {
            timeline.InsertCallback(later + (drawn + k) * S, StartFlight("dealt", k));
            total += S;
        }
        return (total, false);
    }

    /// <summary>
    /// The move is made only when the callback runs, so it counts from that moment and its length
    /// does not extend the timeline holding the callback.
    /// </summary>
    private Action StartFlight(string name, int index) => () => log.Move($"{name} {index}", Deal);

    /// <summary>Starts <paramref name="count"/> moves, one every <paramref name="stagger"/> from <paramref name="start"/>; returns the builder's total.</summary>
    private float Flights(string name, int count, float duration, float start, float stagger)
    {
        if (count == 0)
        {
            return 0f;
        }
        var timeline = new Timeline(scene);
        for (var i = 0; i < count; i++)
        {
            timeline.Insert(start + i * stagger, log.Move($"{name} {i}", duration));
        }
        // One gap is counted for each card, the last included: 12 pushes give 0.5 + 0.84 = 1.34,
        // though the last one ends 1.27 after the start.
        return duration + count * stagger;
    }

    /// <summary>
    /// The time counts from the moment of the call, which inside a callback is that callback's own
    /// time.
    /// </summary>
    private void At(float time, Action callback) => new Timeline(scene).InsertCallback(time, callback);

    /// <summary>
    /// An empty step stays at 0 and costs no pause, so the next step follows at the same time.
    /// </summary>
    private static float IfPositiveAddB(float value) => value > 0f ? value + B : value;
}
