/*
 * Turns resource paths into templates and templates into scene objects, for callers that reach it
 * through static methods. Those methods work on the component held in currentPrefabResourceUtil,
 * which OnCreate sets and OnDestroy clears; with none set, a load gives null and clearing the
 * cache does nothing. A load looks in the component's cache first and then asks the scene's
 * resource service. The instantiating step passes a missing template on as null, so a caller of
 * the whole chain has a single null to test at its end.
 */
using Quillo.Engine.Resources;
using Quillo.Engine.Scene;

namespace Quillo.shell;

/// <summary>
/// Loads screen and element templates by resource path and makes instances of them. A path with no
/// template yields none. Templates are cached only when a caller asks.
/// </summary>
public sealed class PrefabResourcesUtil : Component
{
    /// <summary>
    /// Null until OnCreate has run and again after OnDestroy, so the static methods below check it
    /// on each call.
    /// </summary>
    public static PrefabResourcesUtil? currentPrefabResourceUtil;

    /// <summary>
    /// These paths go to the resource service as they stand and double as cache keys. The lookup
    /// goes by the string and not by the field name, so renaming a field is harmless while changing
    /// a string needs the resource renamed with it.
    /// </summary>
    public static readonly string HOME_SCREEN_PREFAB_PATH = "Prefabs/Screens/Home Screen";
    public static readonly string MAIN_GAME_SCREEN_PREFAB_PATH = "Prefabs/Screens/Game Screen";
    public static readonly string CARD_LIST_SCREEN_PREFAB_PATH = "Prefabs/Screens/Cards List";
    public static readonly string MENU_SCREEN_PREFAB_PATH = "Prefabs/Screens/Menu List";
    public static readonly string HAND_LIST_SCREEN_PREFAB_PATH = "Prefabs/Screens/Hands List";
    public static readonly string HAND_INFO_SCREEN_PREFAB_PATH = "Prefabs/Screens/Hand Info";
    public static readonly string GAME_OVER_SCREEN_PREFAB_PATH = "Prefabs/Screens/Game Over Screen";
    /// <summary>
    /// The path says Settings where the field says OPTIONS; the screen type shown with it is
    /// OPTIONS_SCREEN.
    /// </summary>
    public static readonly string OPTIONS_SCREEN_PREFAB_PATH = "Prefabs/Screens/Settings Screen";
    public static readonly string STATISTICS_SCREEN_PREFAB_PATH = "Prefabs/Screens/Statistics Screen";
    public static readonly string ABOUT_SCREEN_PREFAB_PATH = "Prefabs/Screens/About Screen";
    public static readonly string TUTORIAL_ONE_MODE_CONTAINER_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Tutorial Screen One Mode";
    public static readonly string TUTORIAL_ONE_PLUS_ONE_MODE_CONTAINER_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Tutorial Screen One Plus One Mode";
    public static readonly string TUTORIAL_ONE_ADVANCED_MODE_CONTAINER_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Tutorial Screen One Advanced Mode";
    public static readonly string TUTORIAL_ZERO_MODE_CONTAINER_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Tutorial Screen Zero Mode";
    public static readonly string TUTORIAL_ONE_MODE_CARD_DETAILS_PHASE_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Phase - Card Details";
    public static readonly string TUTORIAL_ONE_MODE_FOUNDATION_PHASE_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Phase - Foundation";
    public static readonly string TUTORIAL_ONE_MODE_COMMUNITY_CARDS_PHASE_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Phase - Community Cards";
    public static readonly string TUTORIAL_ONE_MODE_PHASE_4_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Phase 4";
    public static readonly string TUTORIAL_ONE_MODE_HAND_DETAILS_PHASE_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Phase - Hand Details";
    public static readonly string TUTORIAL_ONE_MODE_PHASE_6_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Phase 6";
    public static readonly string TUTORIAL_ONE_MODE_DRAW_CARDS_PHASE_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Phase - Draw Cards";
    public static readonly string TUTORIAL_ONE_MODE_PHASE_8_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Phase 8";
    /// <summary>
    /// The path spells the word "Accordian", unlike the field name, and the lookup uses the path's
    /// spelling.
    /// </summary>
    public static readonly string TUTORIAL_ONE_MODE_PHASE_ACCORDION_TIP_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Phase - Accordian Tip";
    public static readonly string TUTORIAL_ONE_MODE_PHASE_SAMPLE_HAND_1_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Phase - Sample Hand 1";
    public static readonly string TUTORIAL_ONE_MODE_PHASE_SAMPLE_HAND_2_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Phase - Sample Hand 2";
    public static readonly string TUTORIAL_ONE_MODE_PHASE_SAMPLE_HAND_3_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Phase - Sample Hand 3";
    public static readonly string TUTORIAL_ONE_MODE_PHASE_SAMPLE_HAND_4_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Phase - Sample Hand 4";
    public static readonly string TUTORIAL_OBJECTIVE_PHASE_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Phase - Objective";
    public static readonly string TUTORIAL_ONE_MODE_SECONDARY_PHASE_ACC_ADD_SECTION_CARD_CHANGE_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Tutorial Screen - Add + Acc Section Cards";
    public static readonly string TUTORIAL_ONE_MODE_SECONDARY_PHASE_SCORES_CHANGE_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Tutorial Screen - Card Hand Scores Change";
    public static readonly string TUTORIAL_ONE_MODE_SECONDARY_PHASE_POSITIVE_CARD_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Tutorial Screen - Positive Card";
    public static readonly string TUTORIAL_ONE_MODE_SECONDARY_PHASE_NEGATIVE_CARD_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Tutorial Screen - Negative Card";

    // Two blanks between the words: the resource is named so.
    public static readonly string TUTORIAL_ONE_MODE_SECONDARY_PHASE_DRAW_CARD_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial/Tutorial Screen - Draw  Card";

    /// <summary>
    /// Keys compare ordinally, so two paths that differ only in case or in a blank are two entries.
    /// A template held here is still referred to, so clearCache has to come before
    /// unloadAllUnusedAssets if its assets are to go.
    /// </summary>
    public readonly Dictionary<string, Template> prefabCache = new(StringComparer.Ordinal);

    /// <summary>The template at <paramref name="path"/>, from the cache if there, else from the resources (cached when <paramref name="doCache"/>); none when the path has no template.</summary>
    public static Template? loadPrefabInstance(string path, bool doCache = false)
    {
        var util = currentPrefabResourceUtil;
        if (util == null)
        {
            return null;
        }
        // A hit is returned whatever doCache says: the flag decides only whether a fresh load is
        // stored.
        if (util.prefabCache.TryGetValue(path, out var cached))
        {
            return cached;
        }
        var loaded = util.Scene.Services.Resources.LoadTemplate(path);
        // A failed load is not remembered, so the next request for that path asks the resource
        // service again.
        if (loaded != null && doCache)
        {
            util.prefabCache[path] = loaded;
        }
        return loaded;
    }

    /// <summary>A new instance of the template as the last child of <paramref name="parent"/>, with the layout values the template gives it.</summary>
    public static SceneObject? instantiatePrefabInstance(Template? prefab, SceneObject? parent)
    {
        // A destroyed parent is treated like a missing one, since a caller may still hold a
        // reference to a container that is gone.
        if (prefab == null || parent == null || parent.IsDestroyed)
        {
            return null;
        }
        return prefab.Instantiate(parent);
    }

    /// <summary>
    /// Loads without doCache, so it leaves no template behind in the cache, though it does use one
    /// that an earlier caller had cached. Null covers both a missing template and a missing or
    /// destroyed parent.
    /// </summary>
    public static SceneObject? loadAndInstantiatePrefabInstance(string path, SceneObject? parent) =>
        instantiatePrefabInstance(loadPrefabInstance(path), parent);

    /// <summary>The text of a vector-image asset; never cached, whatever <paramref name="doCache"/> says.</summary>
    public static string? loadSVGAsset(string path, bool doCache = false) =>
        currentPrefabResourceUtil?.Scene.Services.Resources.LoadText(path);

    /// <summary>Drops one path from the cache, or every path when none is given.</summary>
    public static void clearCache(string? path = null)
    {
        var cache = currentPrefabResourceUtil?.prefabCache;
        // Null is the signal for "every path"; a path that was not cached is removed without
        // effect.
        if (path == null)
        {
            cache?.Clear();
        }
        else
        {
            cache?.Remove(path);
        }
    }

    /// <summary>Asks the platform to drop the assets nothing refers to any more, which also forces a garbage collection.</summary>
    public static void unloadAllUnusedAssets()
    {
        // Without a component there is no platform to ask, so only the garbage collection is done,
        // directly.
        var platform = currentPrefabResourceUtil?.Scene.Services.Platform;
        if (platform != null)
        {
            platform.UnloadUnusedAssets();
        }
        else
        {
            GC.Collect();
        }
    }

    protected override void OnCreate() => currentPrefabResourceUtil = this;

    /// <summary>
    /// Clears the static reference only while it still points here. If a second component has been
    /// created since, it has taken the reference over and must keep it when this one goes.
    /// </summary>
    protected override void OnDestroy()
    {
        if (currentPrefabResourceUtil == this)
        {
            currentPrefabResourceUtil = null;
        }
    }
}
