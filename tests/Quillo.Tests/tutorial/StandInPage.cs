using Quillo.Engine.Scene;
using Quillo.Engine.Tweening;
using Quillo.tutorial;

namespace Quillo.Tests.tutorial;

/// <summary>A plain page standing in for a real one, so that only the container is tested; it records when its panels were asked to arrive.</summary>
internal sealed class StandInPage : Component, ITutorialPhase
{
    public double? shownAt;

    public Timeline showPhase(float duration, float delay) =>
        new Timeline(Scene).InsertCallback(delay, () => shownAt = Scene.Time).AppendInterval(delay + duration);

    public Timeline closePhase(float duration, float delay) => new Timeline(Scene).AppendInterval(delay + duration);
}
