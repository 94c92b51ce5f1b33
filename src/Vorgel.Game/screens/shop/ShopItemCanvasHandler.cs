using Vorgel.Engine;
using Vorgel.Engine.Animation;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Tweens;
using Vorgel.Engine.UI;
using Vorgel.Game.Play;
using Vorgel.Game.Services.Analytics;

namespace Vorgel.Game.Screens.Shop;

/// <summary>
/// The seller's shop between two stages. The Classic shop ("ItemShop") sells a random few items for the run's
/// dollars; the Challenge shop ("ItemShopChallenge") always offers what the stage calls for, cheaply, for rubies.
/// The offer and its prices are drawn once when the scene starts.
/// </summary>
public sealed partial class ShopItemCanvasHandler : Component
{
    public static ShopItemCanvasHandler? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<ShopItemCanvasHandler?> InstanceSlot = new();

    /// <summary>True in the Challenge shop: ruby prices, the stage's items, the stage title.</summary>
    public bool isChallengeShop;

    public Text? introText;
    public GameObject? buyNowBtn;
    public Button? nextBtn;
    public Animator? sellerGirlAni;
    public Text? currentDollarTxt;
    public Text? currentRubyTxt;
    public GameObject? loadingPanel;
    public GameObject? focusEffect;
    /// <summary>The seven items, dynamite at 0 and extra time at 6 (see <see cref="ShopItemKeys.inShopOrder"/>).</summary>
    public ShopItem[] items = [];
    /// <summary>The counter place under each item, by the same index.</summary>
    public GameObject[] slots = [];
    /// <summary>The frame that marks the chosen item.</summary>
    public GameObject? selectionFrame;

    /// <summary>An item stands this far above its place on the shelf, its slot this far below.</summary>
    public static readonly System.Numerics.Vector2 ItemOffset = new(0, 8), SlotOffset = new(0, -6);
    public Text? challengeLevelTxt;
    /// <summary>The panels that slide in when the shop opens.</summary>
    public GameObject[] slidingPanels = [];

    private string _itemKey = "";
    private int _itemPrice;
    private GameObject? _activeButton;
    private bool _hasBought;
    private int _currentDollar;
    private string _highestKeyChallenge = "";
    private int _requiredItemCount;

    protected override void Awake()
    {
        if (SceneSingleton.Claim(InstanceSlot, this)) Config.rubies.watch(showRubies);
    }

    protected override void OnDestroy()
    {
        if (SceneSingleton.Release(InstanceSlot, this)) Config.rubies.unbind(showRubies);
    }

    private void showRubies(int _) => updateRubyGUI();

    protected override void Start()
    {
        if (isChallengeShop) openChallengeShop();
        else openClassicShop();
        foreach (var panel in slidingPanels) GameManager.slidePanelIn(panel.transform);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Config.loadScene(SceneNames.Title);
    }

    private void openClassicShop()
    {
        buyNowBtn?.SetActive(false);
        _currentDollar = Config.getCurrentDollar();
        updatePriceGUI();
        Config.resetItemEffect();
        foreach (var item in items) item.gameObject.SetActive(true);
        // The same item may be drawn twice, so one to four of them go.
        for (int i = 0; i < 4 && items.Length > 0; i++) items[Rand.Range(0, items.Length)].gameObject.SetActive(false);
        foreach (var item in items)
            if (item.gameObject.activeSelf) item.updatePrice();
        arrangeShelf();
        reportOpening();
    }

    private void openChallengeShop()
    {
        buyNowBtn?.SetActive(false);
        updateRubyGUI();
        Config.resetItemEffect();
        int stage = Config.getCurrentLevel();
        StageLoader.instance?.loadChallengeSetting(stage);
        if (challengeLevelTxt != null)
            challengeLevelTxt.text = Lang.getText("challenge") + " #" + stage.ToShownText();
        chooseChallengeOffer();
        arrangeShelf();
        if (Config.maxLevel == 1) Invoke(nameof(_showTutorialShop), 0.1f);
        reportOpening();
    }

    /// <summary>Every item the stage calls for, then each other item with a chance of one in three.</summary>
    private void chooseChallengeOffer()
    {
        foreach (var item in items) item.gameObject.SetActive(false);
        Config.resetItemEffect();
        foreach (var key in calledInOrder)
        {
            if (!stageCallsFor(key) || itemOf(key) is not { } item) continue;
            item.gameObject.SetActive(true);
            item.updatePrice();
        }
        foreach (var item in items)
        {
            if (item.gameObject.activeSelf) continue;
            if (Rand.Range(0f, 15f) < 5f)
            {
                item.gameObject.SetActive(true);
                item.updatePrice();
            }
        }
    }

    /// <summary>The offered items close up on the shelf in their order; items not offered take no place.</summary>
    private void arrangeShelf()
    {
        int count = items.Count(i => i.gameObject.activeSelf), placed = 0;
        for (int i = 0; i < items.Length; i++)
        {
            bool offered = items[i].gameObject.activeSelf;
            if (i < slots.Length) slots[i].SetActive(offered);
            if (!offered) continue;
            var at = ShelfLayout.place(placed++, count);
            items[i].gameObject.rect.anchoredPosition = at + ItemOffset;
            if (i < slots.Length) slots[i].rect.anchoredPosition = at + SlotOffset;
        }
    }

    private void reportOpening()
    {
        MyFacebookService.logEvent("screen_shop_item", 0);
        if (loadingPanel != null && !loadingPanel.activeSelf) loadingPanel.SetActive(true);
        liftLoadingPanel();
    }

    /// <summary>The loading cover the scene opens under fades away, so the shop comes out of the scene change.</summary>
    private void liftLoadingPanel()
    {
        var cover = loadingPanel?.GetComponent<Image>();
        if (cover == null) return;
        Tween.Alpha(cover, 0f, 0.4f).OnComplete(() => loadingPanel!.SetActive(false));
    }

    private ShopItem? itemOf(string key)
    {
        foreach (var item in items)
            if (item.key == key) return item;
        return null;
    }

    public void setIntroText(string strIntro)
    {
        if (introText != null) introText.text = strIntro;
    }

    public void updatePriceGUI()
    {
        if (currentDollarTxt != null) currentDollarTxt.text = _currentDollar.ToFittingText(CounterDigits.Dollars);
    }

    public void updateRubyGUI()
    {
        if (currentRubyTxt != null) currentRubyTxt.text = Config.getRuby().ToFittingText(CounterDigits.Rubies);
    }
}
