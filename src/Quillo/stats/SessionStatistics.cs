/*
 * Raises the stored launch count once on creation, then counts games and adds up frame times in
 * memory only, with a static reference through which markNewGameStarted finds the live instance.
 */
using Quillo.Engine.Scene;

namespace Quillo.stats;

/// <summary>Counts the program's launches (stored) and, for this launch, its games and seconds.</summary>
public class SessionStatistics : Component
{
    public static SessionStatistics? currentSessionStatistics;

    public int totalNumSessionsTillDateIncludingCurrent;
    public int numGamesInCurrentSession;
    public double totalSecondsInCurrentSession;

    protected override void OnCreate()
    {
        currentSessionStatistics = this;
        var store = Scene.Services.EncryptedPreferences;
        var before = store.GetInt(StatisticsSaveKeys.TOTAL_NUM_SESSIONS, 0);
        // Stays at int.MaxValue, where adding one would wrap round to a negative count.
        totalNumSessionsTillDateIncludingCurrent = before == int.MaxValue ? before : before + 1;
        store.SetInt(StatisticsSaveKeys.TOTAL_NUM_SESSIONS, totalNumSessionsTillDateIncludingCurrent);
        store.Save();
    }

    protected override void OnDestroy()
    {
        // An older instance destroyed after a newer one has registered must not clear the newer
        // one's reference.
        if (currentSessionStatistics == this)
        {
            currentSessionStatistics = null;
        }
    }

    protected override void OnUpdate(float deltaTime) => totalSecondsInCurrentSession += deltaTime;

    public static void markNewGameStarted()
    {
        if (currentSessionStatistics != null)
        {
            currentSessionStatistics.numGamesInCurrentSession++;
        }
    }
}
