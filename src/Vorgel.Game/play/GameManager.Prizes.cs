/*
 * Hands out mystery prizes, throws dynamite and refreshes the ruby and stick counters. Stock lives
 * in Config, so each change is made there first and the counter is then redrawn from it. Prize
 * icons hide themselves through a delayed Invoke.
 */
using Vorgel.Engine;

namespace Vorgel.Game.Play;

public sealed partial class GameManager
{
    public void processAddNumberOfBomb(int num)
    {
        Config.addItemQuantityBomb(num);
        UpdateUIItemBomb();
        _showBomIcon(num);
        StageSound.player?.playCatchedDiamond();
    }

    private void _showBomIcon(int num)
    {
        (num == 1 ? bombIcon1 : bombIcon2)?.SetActive(true);
        Invoke(nameof(_hideBombIcon), 1.2f);
    }

    private void _hideBombIcon()
    {
        bombIcon1?.SetActive(false);
        bombIcon2?.SetActive(false);
    }

    /// <summary>Super strength won from a mystery bag; it lasts to the end of the stage.</summary>
    public void processItemSuperStrong()
    {
        // The flag outlasts the icon, which is gone after 1.5 s.
        isSuperStrong = true;
        _showSuperStrongIcon();
        StageSound.player?.playCatchedDiamond();
    }

    private void _showSuperStrongIcon()
    {
        superStrongIcon?.SetActive(true);
        Invoke(nameof(_hideSuperStrongIcon), 1.5f);
    }

    private void _hideSuperStrongIcon() => superStrongIcon?.SetActive(false);

    /// <summary>Throws a dynamite stick down the rope while the claw reels in a catch; with none left, offers more.</summary>
    public void processItemBomb()
    {
        // Stock is checked before the claw, so the offer opens even when no throw would be
        // possible.
        if (Config.getItemQuantityBomb() <= 0)
        {
            openMoreSkillOffer(3);
            return;
        }
        // Returns before the stock is touched, so a press at the wrong moment costs no stick.
        if (!Exists(Pod.instance) || !Pod.instance!.isAvailableToFlyBoom()) return;
        if (itemBombPrefab != null) Instantiate(itemBombPrefab);
        Config.removeItemQuantityBomb(1);
        UpdateUIItemBomb();
    }

    public void updateUIRuby()
    {
        showNumber(txtRuby, Config.getRuby());
    }

    public void UpdateUIItemBomb() =>
        showNumber(txtBombNumber, Config.getItemQuantityBomb());

    public void showFreeRubyPanel() => freeRubyPanel?.SetActive(true);

    private static string levelCaption(int level) => Lang.getText("level") + " " + level.ToShownText();
}
