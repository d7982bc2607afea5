/*
 * Gives the resource registry a builder for each screen path, so that scenes can run without the
 * shipped layouts. RegisterAll pairs paths with builders, and Register wraps each builder so that
 * its runs are counted per path. A builder creates a root, hangs named parts on it at fixed
 * anchors, hands those parts to the view and attaches the view last. The anchors are shared
 * constants, which lets a test compare a part's current place with its designed one.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Resources;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.screens;
using Quillo.screens.pattern;
using Quillo.shell;
using Quillo.table;

namespace Quillo.Tests.screens;

/// <summary>
/// Small templates of every screen, built on the real pattern classes: a content container, a close button,
/// rows of buttons and the home and game screens' parts, at designed anchors the tests know.
/// </summary>
internal sealed class TestTemplates
{
    /// <summary>
    /// The numbers are min x, min y, max x and max y as fractions of the parent, with y growing
    /// upwards. This button spans 0.8 to 0.95 across and 0.9 to 0.96 up, near the top right corner.
    /// </summary>
    public static readonly AnchorMinMax closeButtonDesign = new(0.8f, 0.9f, 0.95f, 0.96f);
    /// <summary>
    /// The whole parent. It serves roots, content containers and the score mask alike.
    /// </summary>
    public static readonly AnchorMinMax contentDesign = new(0f, 0f, 1f, 1f);
    public static readonly AnchorMinMax optionsButtonDesign = new(0.85f, 0.92f, 0.97f, 0.98f);
    public static readonly AnchorMinMax titleDesign = new(0.1f, 0.75f, 0.9f, 0.9f);
    public static readonly AnchorMinMax suitDesign = new(0.2f, 0.6f, 0.8f, 0.7f);
    public static readonly AnchorMinMax dealButtonDesign = new(0.05f, 0.02f, 0.95f, 0.1f);

    /// <summary>
    /// Builds per template path, for this instance only. A path that has not been built has no
    /// entry, and BuildsOf reports it as 0.
    /// </summary>
    private readonly Dictionary<string, int> builds = [];

    public TestTemplates(int lanes = 4)
    {
        Lanes = lanes;
    }

    /// <summary>
    /// Up to five lanes stay below the home screen's suits, which begin at 0.6: the fifth has index
    /// 4 and spans 0.5 to 0.58. A sixth would span 0.6 to 0.68 and overlap them.
    /// </summary>
    public int Lanes { get; }

    /// <summary>Lane i (0 at the bottom) of the overlays and the home screen.</summary>
    public static AnchorMinMax laneDesign(int i) => new(0.1f, 0.1f + 0.1f * i, 0.9f, 0.18f + 0.1f * i);

    /// <summary>How many instances were made of the template at a path.</summary>
    public int BuildsOf(string path) => builds.GetValueOrDefault(path);

    /// <summary>
    /// The scenes call this before MainScene.build, so that the templates are there when the first
    /// screen is made. ShellScene registers the shipped templates afterwards under some of the same
    /// paths and counts on those taking over.
    /// </summary>
    public void RegisterAll(ResourceRegistry resources)
    {
        Register(resources, PrefabResourcesUtil.CARD_LIST_SCREEN_PREFAB_PATH, parent => Plain(parent, "Cards List", new CardListScreenUI()));
        Register(resources, PrefabResourcesUtil.HAND_LIST_SCREEN_PREFAB_PATH, parent => Plain(parent, "Hands List", new HandsListScreenUI()));
        Register(resources, PrefabResourcesUtil.ABOUT_SCREEN_PREFAB_PATH, parent => Plain(parent, "About Screen", new AboutScreenUI()));
        Register(resources, PrefabResourcesUtil.HAND_INFO_SCREEN_PREFAB_PATH, parent => Plain(parent, "Hand Info", new HandInfoScreen()));
        Register(resources, PrefabResourcesUtil.MENU_SCREEN_PREFAB_PATH, parent => LaneOverlay(parent, "Menu", new MenuScreenUI()));
        Register(resources, PrefabResourcesUtil.OPTIONS_SCREEN_PREFAB_PATH, parent => LaneOverlay(parent, "Options", new OptionsScreen()));
        Register(resources, PrefabResourcesUtil.GAME_OVER_SCREEN_PREFAB_PATH, GameOver);
        Register(resources, PrefabResourcesUtil.HOME_SCREEN_PREFAB_PATH, Home);
        Register(resources, PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH, MainGame);
        Register(resources, PrefabResourcesUtil.STATISTICS_SCREEN_PREFAB_PATH, parent => Plain(parent, "Statistics Screen", new StatisticsScreenUI()));
    }

    /// <summary>
    /// The offsets are set to zero after the anchors, so the rectangle is exactly the designed
    /// fraction of its parent. Any offset left over would shift or resize the part.
    /// </summary>
    public static RectTransform Part(RectTransform parent, string name, AnchorMinMax design)
    {
        var part = parent.CreateChild(name);
        design.applyTo(part);
        part.OffsetMin = Vector2.Zero;
        part.OffsetMax = Vector2.Zero;
        return part;
    }

    private void Register(ResourceRegistry resources, string path, Func<SceneObject, SceneObject> build) =>
        resources.RegisterTemplate(path, parent =>
        {
            // Counted when the template is built, not when it is registered. A screen that is
            // never shown stays at 0, and one that is kept and shown again stays at 1.
            builds[path] = BuildsOf(path) + 1;
            return build(parent);
        });

    private static RectTransform Root(SceneObject parent, string name)
    {
        var root = RectTransform.Create(parent.Scene, name, parent.RectTransform);
        contentDesign.applyTo(root);
        return root;
    }

    /// <summary>
    /// Fills the two parts that every OverlayScreen here needs and attaches the view only then, so
    /// the view has its references from the moment it joins the object. The close button is a
    /// sibling of the content, so moving the content does not carry the button along.
    /// </summary>
    private static SceneObject Plain<T>(SceneObject parent, string name, T view) where T : OverlayScreen
    {
        var root = Root(parent, name);
        view.descendItemsContainerRT = Part(root, "Content", contentDesign);
        view.closeButtonRT = CloseButton(root);
        root.Owner.AddComponent(view);
        return root.Owner;
    }

    private SceneObject LaneOverlay(SceneObject parent, string name, LaneOverlayScreen view)
    {
        var root = Root(parent, name);
        view.descendItemsContainerRT = Part(root, "Content", contentDesign);
        view.closeButtonRT = CloseButton(root);
        // The lanes hang on the root beside the content, and can therefore move independently of
        // it.
        view.laneRTsFromBottomToTop = LanesIn(root);
        root.Owner.AddComponent(view);
        return root.Owner;
    }

    /// <summary>
    /// This overlay gets no close button. The score mask and the divider are children of the
    /// content and move with it, while the lanes sit on the root.
    /// </summary>
    private SceneObject GameOver(SceneObject parent)
    {
        var root = Root(parent, "Game Over");
        var view = new GameOverScreenUI { descendItemsContainerRT = Part(root, "Content", contentDesign) };
        view.finalScoreMaskContainerRT = Part(view.descendItemsContainerRT, "Final Score Mask", contentDesign);
        view.verticalLineRT = Part(view.descendItemsContainerRT, "Divider", new AnchorMinMax(0.1f, 0.5f, 0.9f, 0.51f));
        view.laneRTsFromBottomToTop = LanesIn(root);
        root.Owner.AddComponent(view);
        return root.Owner;
    }

    /// <summary>
    /// The root itself serves as the main screen rectangle, so moving it takes the title, suits,
    /// options button and lanes along.
    /// </summary>
    private SceneObject Home(SceneObject parent)
    {
        var root = Root(parent, "Home");
        var view = new HomeScreenUI
        {
            mainScreenRT = root,
            optionsButtonRT = Part(root, "Options Button", optionsButtonDesign),
            gameNameContainerRT = Part(root, "Title", titleDesign),
            suitFillerContainerRT = Part(root, "Suits", suitDesign),
            laneRTsFromBottomToTop = LanesIn(root),
        };
        root.Owner.AddComponent(view);
        return root.Owner;
    }

    private static SceneObject MainGame(SceneObject parent)
    {
        var root = Root(parent, "Game");
        var view = new MainGameScreenUI
        {
            mainScreenRT = root,
            dealButtonRT = Part(root, "Deal Button", dealButtonDesign),
        };
        // The view already owns this list, so the part is added to it instead of a new list being
        // assigned.
        view.scalingRTs.Add(Part(root, "Decoration", new AnchorMinMax(0.4f, 0.4f, 0.6f, 0.6f)));
        root.Owner.AddComponent(view);
        return root.Owner;
    }

    /// <summary>
    /// The one part that is given Image and Button components here; the options button, the deal
    /// button and the lanes are created as bare rectangles.
    /// </summary>
    private static RectTransform CloseButton(RectTransform root)
    {
        var button = Part(root, "Close Button", closeButtonDesign);
        button.Owner.AddComponent<Image>();
        button.Owner.AddComponent<Button>();
        return button;
    }

    /// <summary>
    /// Index 0 must be the lowest lane, because the views take the list as running from bottom to
    /// top. Object names count from 1: "Lane 1" is index 0 and spans 0.1 to 0.18 in height.
    /// </summary>
    private List<RectTransform> LanesIn(RectTransform root)
    {
        var lanes = new List<RectTransform>();
        for (var i = 0; i < Lanes; i++)
        {
            lanes.Add(Part(root, $"Lane {i + 1}", laneDesign(i)));
        }
        return lanes;
    }
}
