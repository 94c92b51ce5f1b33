using Vorgel.Engine;

namespace Vorgel.Game.Screens.Title;

/// <summary>One language on the language panel.</summary>
public sealed class LanguageOptionButton : Component
{
    /// <summary>The code this button selects.</summary>
    public string langcode = LanguageCatalog.englishCode;

    /// <summary>The button's label: the language's name as shown, stored as "lang_name" when chosen.</summary>
    public string langTxt = "";

    /// <summary>The widget side of <see cref="interactable"/>; the scene binds it to its button.</summary>
    public Action<bool>? onInteractableChanged;

    private bool _interactable = true;

    /// <summary>False for the language in use.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            onInteractableChanged?.Invoke(value);
        }
    }

    protected override void Start()
    {
        if (langcode == Lang.currentLanguageCode) interactable = false;
    }

    public void ClickSelect()
    {
        LanguageOptionUI.playTouchSound?.Invoke();
        if (Exists(Lang.instance))
        {
            Lang.instance!.setLanguage(langcode);
            Lang.instance.updateGUILang();
        }
        Lang.currentLanguageName = langTxt;
        var panel = Exists(LanguageOptionUI.instance) ? LanguageOptionUI.instance : null;
        panel?.enableAllButtons();
        interactable = false;
        LanguageOptionUI.onLanguageChosen?.Invoke();
        panel?.gameObject.SetActive(false);
    }
}
