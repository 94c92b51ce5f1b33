using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Screens.Battle;

/// <summary>One row of a ranking list: rank, avatar, name (with a green "(You)" on the player's own row) and cups.</summary>
public sealed class RankRecordUI : Component
{
    public const string YOU_MARK = " <color=#4BFF04FF>(You)</color>";

    public Text? rankTxt;
    public Text? usernameTxt;
    public Text? cupsTxt;
    public AvatarLoader? avatar;
    public Color topColor = new(1f, 0.85f, 0.25f);
    public Color otherColor = Color.white;

    private string _my_user_id = "";
    private string _my_avatar_url = "0";

    /// <summary>Fills and shows the row; rank 0 reads "#1". Names are shown as text, never as mark-up.</summary>
    public void setInfo(int _rank, string _avatar_url, string _username, int _cups, string _user_id)
    {
        _my_user_id = _user_id;
        _my_avatar_url = _avatar_url;
        if (rankTxt != null) rankTxt.text = _rank == 0 ? "#1" : _rank.ToShownText();
        if (usernameTxt != null)
        {
            string own = StoredKeys.uUserId.read();
            bool isMe = own.Length > 0 && _user_id == own;
            usernameTxt.text = MarkupText.escape(_username) + (isMe ? YOU_MARK : "");
            usernameTxt.color = _rank <= 3 ? topColor : otherColor;
        }
        if (cupsTxt != null) cupsTxt.text = _cups.ToShownText();
        gameObject.SetActive(true);
        // A row already shown gets its new picture at once; a new row loads it when it starts.
        if (gameObject.activeInHierarchy) avatar?.setAvatarURL(_my_avatar_url, false);
    }

    protected override void Start() => avatar?.setAvatarURL(_my_avatar_url, false);

    public string userId => _my_user_id;
}
