using System.Reflection;
using Quillo.cards;
using Quillo.Engine.Diagnostics;
using Quillo.game;
using Quillo.shell;
using Xunit.Sdk;

[assembly: Quillo.Tests.SceneTeardown]

namespace Quillo.Tests;

/// <summary>
/// After every test of the scene collection: destroys the scenes its managers live in, fails the test when a
/// manager's static still points at it once its scene is gone (or back-key registrations outlive it) or when a watched scene reported a fault
/// (<see cref="SceneFaultWatch"/>), and puts the plain statics and the log back.
/// Tests outside the collection run in parallel with each other and touch none of this, so they are left alone.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class SceneTeardownAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest)
    {
        if (!SceneCollection.Holds(methodUnderTest))
        {
            return;
        }
        var survivors = ManagerStatics.DestroyScenesAndFindSurvivors();
        if (AndroidBackButton.backButtonHandlers.Count > 0)
        {
            survivors.Add($"AndroidBackButton.backButtonHandlers ({AndroidBackButton.backButtonHandlers.Count} left)");
            AndroidBackButton.backButtonHandlers.Clear();
        }
        var faults = SceneFaultWatch.Take();
        GameController.numRounds = 0;
        SelectedCards.isSelectionAllowedFlag = true;
        GameRandom.useUnseeded();
        Log.CloseFile();
        Log.EchoToStderr = true;
        if (survivors.Count > 0)
        {
            throw new XunitException($"still set after the test's scenes were destroyed: {string.Join(", ", survivors)}");
        }
        if (faults.Count > 0)
        {
            throw new XunitException($"the test's scene reported {faults.Count} fault(s):\n{string.Join("\n", faults)}");
        }
    }
}
