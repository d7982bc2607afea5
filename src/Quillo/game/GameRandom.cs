namespace Quillo.game;

/// <summary>
/// The one pseudo-random source of the game: shuffles and every other random draw go through it.
/// Unseeded by default; a seed makes deals reproducible for tests and bug reports.
/// </summary>
public static class GameRandom
{
    public static Random source { get; private set; } = Random.Shared;

    public static void useSeed(int seed) => source = new Random(seed);

    public static void useUnseeded() => source = Random.Shared;
}
