using Quillo.game;

namespace Quillo.cli;

/// <summary>
/// A tutorial the command line can open for review: a mode's first-game tutorial, or one of the screens
/// shown after a hand of a one-deck game, with the mode of the game it lies over.
/// </summary>
public sealed record TutorialPreview(string name, GAME_MODE gameMode, string prefabPath, bool isMainTutorial);
