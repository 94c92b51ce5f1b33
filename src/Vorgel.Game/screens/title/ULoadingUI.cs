using System.Collections;
using Vorgel.Engine;
using Vorgel.Engine.Scheduling;

namespace Vorgel.Game.Screens.Title;

/// <summary>
/// The loading screen: every scene change of its scene comes here through <see cref="Config.loadScene"/>. It covers
/// the screen with the next of its pictures (successive loads cycle through them, across scenes) and replaces the
/// scene. It takes over the hook when its object is first shown; until then scene changes go direct.
/// </summary>
public sealed class ULoadingUI : Component
{
    /// <summary>Real seconds the picture stays up before the scene is replaced, so the player sees it.</summary>
    public const float SHOW_SECONDS = 0.3f;

    public static ULoadingUI? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<ULoadingUI?> InstanceSlot = new();

    // Shared by every loading screen of the running game.
    private static readonly RuntimeSlot<string> NextSceneSlot = new(() => "");
    private static readonly RuntimeSlot<int> LoadingIndexSlot = new();

    /// <summary>The loading pictures, one shown per load.</summary>
    public GameObject[] itemList = [];

    /// <summary>The overlay shown while loading.</summary>
    public GameObject? loadingWindow;

    private bool _isLoading;
    private bool _isDuplicate;

    /// <summary>The scene of the load in progress, or of the last one.</summary>
    public static string nextScene => NextSceneSlot.value;

    /// <summary>Which picture the next load shows.</summary>
    public static int loadingIndex => LoadingIndexSlot.value;

    public bool isLoading => _isLoading;

    protected override void Awake()
    {
        _isDuplicate = !SceneSingleton.Claim(InstanceSlot, this);
        if (_isDuplicate) return;
        Config.onLoadScene = startLoadScence;
    }

    protected override void OnDestroy()
    {
        if (_isDuplicate) return;
        SceneSingleton.Release(InstanceSlot, this);
        if (Config.onLoadScene == (Action<string>)startLoadScence) Config.onLoadScene = null;
    }

    public void startLoadScence(string nextScene)
    {
        if (_isLoading) return;
        if (!GameRuntime.Current.HasScene(nextScene))
        {
            // A scene this build does not have would leave the player behind a loading screen for good.
            Log.Warn($"no scene named '{nextScene}' to load");
            return;
        }
        _isLoading = true;
        int index = LoadingIndexSlot.value;
        if (index >= itemList.Length) index = 0;
        loadingWindow?.SetActive(true);
        for (int i = 0; i < itemList.Length; i++) itemList[i].SetActive(i == index);
        LoadingIndexSlot.value = index + 1;
        NextSceneSlot.value = nextScene;
        StartCoroutine(_changeScene(nextScene));
    }

    private static IEnumerator _changeScene(string sceneName)
    {
        yield return new WaitForSecondsRealtime(SHOW_SECONDS);
        SceneManager.LoadScene(sceneName);
    }
}
