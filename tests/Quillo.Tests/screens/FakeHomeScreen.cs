using Quillo.screens.pattern;

namespace Quillo.Tests.screens;

/// <summary>A home screen with nothing of its own: the parts the pattern moves.</summary>
internal sealed class FakeHomeScreen : LeftSlidingScreen;
