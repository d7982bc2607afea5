using Quillo.engagement;
using Quillo.Engine.Scene;
using Quillo.screens;
using Quillo.shell;

namespace Quillo.cli;

/// <summary>Shares once the start-up is over, with the game's announcement and a picture of the screen, as the game over screen does without a finished game.</summary>
public sealed class SharePreviewer : Component
{
    private bool shared;

    protected override void OnUpdate(float deltaTime)
    {
        if (shared || ScreenManager.currentScreenManager is not { isStartUpSequenceComplete: true } || SocialManager.currentSocialManager is not { } sharing)
        {
            return;
        }
        shared = true;
        sharing.shareOnSocialMedia(null, ShellLinks.announcementText(), true);
    }
}
