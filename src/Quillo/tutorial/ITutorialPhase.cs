using Quillo.Engine.Tweening;

namespace Quillo.tutorial;

/// <summary>What every tutorial page offers its container: its panels slide in and out.</summary>
public interface ITutorialPhase
{
    /// <summary>Moves the panels from outside the screen to their places over <paramref name="duration"/>, after <paramref name="delay"/>.</summary>
    Timeline showPhase(float duration, float delay);

    /// <summary>Moves the panels back out of the screen.</summary>
    Timeline closePhase(float duration, float delay);
}
