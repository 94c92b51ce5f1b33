/*
 * Keeps the player's name, avatar and installation id in the device's key-value store, through the
 * keys in StoredKeys.
 */
using Vorgel.Engine;

namespace Vorgel.Game.State.Store;

public static partial class Config
{
    public static void setUserInfo(string username, string avatarURL)
    {
        StoredKeys.uUsername.write(username);
        StoredKeys.uAvatarUrl.write(avatarURL);
    }

    public static string getUserAvatarURL() => StoredKeys.uAvatarUrl.read();

    /// <summary>Random id of this installation, drawn once from 1 to 9999999 and kept.</summary>
    public static string randomDeviceID
    {
        get
        {
            string id = StoredKeys.myDeviceId.read();
            if (id.Length > 0) return id;
            id = Rand.Range(1, 10000000).ToDecimalText();
            // Stored before it is returned, so the next read finds it and no second id is drawn.
            StoredKeys.myDeviceId.write(id);
            return id;
        }
    }
}
