namespace Quillo.tutorial;

/// <summary>A two-panel page whose labels even out their font sizes over its first three frames.</summary>
public abstract class Phase4 : Phase2
{
    public const int FONT_SIZE_EVENING_FRAMES = 3;

    public int count;

    protected override void OnUpdate(float deltaTime)
    {
        if (count < FONT_SIZE_EVENING_FRAMES)
        {
            count++;
            syncTextMeshSizes();
        }
    }

    /// <summary>Gives a chosen group of the page's labels one common size.</summary>
    public abstract void syncTextMeshSizes();
}
