using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;

namespace Quillo.engagement;

/// <summary>One product of the more-apps screen: its row, its title and explanation, and the button that opens its page.</summary>
public sealed class MoreAppsRow
{
    public SceneObject? rowGameObject;
    public RichTextLabel? titleTextGUI;
    public RichTextLabel? explanationTextGUI;
    public Button? button;
}
