/*
 * Shows the player's profile and redraws it whole through updateUI whenever something it shows may
 * have changed. Awake claims the static instance and subscribes to account and experience changes,
 * Start draws the first state, and OnDestroy undoes the subscriptions.
 */
using System.Globalization;
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Screens.Account;

/// <summary>The profile panel: avatar, name, experience bar, experience and level.</summary>
public sealed class ProfileInfoUI : Component
{
    public static ProfileInfoUI? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<ProfileInfoUI?> InstanceSlot = new();

    /// <summary>The player's own downloaded avatar, kept for the rest of the run once loaded.</summary>
    public static Sprite? avatarSprite { get => AvatarLoader.ownAvatar; set => AvatarLoader.ownAvatar = value; }

    public AvatarLoader? avatarLoader;
    /// <summary>Its horizontal scale shows the way to the next level.</summary>
    public GameObject? expLine;
    public Text? usernameTxt;
    public Text? expTxt;
    public Text? levelTxt;

    /// <summary>
    /// Set when another panel already holds the instance; such a copy never subscribes, draws at
    /// Start or releases anything.
    /// </summary>
    private bool _isDuplicate;

    protected override void Awake()
    {
        _isDuplicate = !SceneSingleton.Claim(InstanceSlot, this);
        if (_isDuplicate) return;
        AccountManager.accountChanged += updateUI;
        Config.experience.watch(showExperience);
    }

    protected override void OnDestroy()
    {
        if (_isDuplicate) return;
        SceneSingleton.Release(InstanceSlot, this);
        // The event belongs to the AccountManager type, not to one manager, so a missed removal
        // would keep calling a destroyed panel.
        AccountManager.accountChanged -= updateUI;
        Config.experience.unbind(showExperience);
    }

    /// <summary>
    /// A named method rather than a lambda, so that unbind receives the same handler that watch was
    /// given.
    /// </summary>
    private void showExperience(int _) => updateUI();

    protected override void Start()
    {
        if (!_isDuplicate) updateUI();
    }

    public void updateUI()
    {
        // Turned into a plain null when the manager is gone, so that the ?. and ?? below can fall
        // back to the stored avatar and the localized guest name.
        var service = Exists(AccountManager.instance) ? AccountManager.instance : null;
        if (AccountManager.isLogined) avatarLoader?.setAvatarURL(service?.getAvatarURL() ?? UserData.avatar_url, true);
        else avatarLoader?.setAvatarURL(Config.getUserAvatarURL(), false);
        if (usernameTxt != null) usernameTxt.text = MarkupText.escape(service?.getUsername() ?? Lang.getText("guest"));
        int e = Config.exp;
        int next = Config.calculateNextLevel();
        // With 50 experience of 200 the bar is scaled to 0.25; at 250 of 200 it stops at 1, and a
        // next level of 0 gives an empty bar instead of a division by zero.
        if (expLine != null) expLine.transform.localScale = new Vector3(progress(e, next), 1, 1);
        if (expTxt != null) expTxt.text = e.ToShownText() + "/" + next.ToShownText();
        if (levelTxt != null) levelTxt.text = LangFormat.fill(Lang.getText("level_x"), Config.levelExp.ToShownText());
    }

    public void reloadAvatar()
    {
        string url = Exists(AccountManager.instance) ? AccountManager.instance!.getAvatarURL() : "0";
        avatarLoader?.setAvatarURL(url, true);
    }

    /// <summary>The bar's share, 0 to 1: a battle lost at no experience leaves it negative, which shows as empty.</summary>
    public static float progress(int exp, int next) => next <= 0 ? 0f : Math.Clamp((float)exp / next, 0f, 1f);
}
