using System.Text.Json.Nodes;
using Vorgel.Game.Services.Online.Api;

namespace Vorgel.Game.Services.Online;

public sealed partial class AccountManager
{
    public const float AUTO_UPDATE_DELAY = 5f;
    public const float AUTO_UPDATE_INTERVAL = 30f;

    /// <summary>
    /// A save that was dropped by the busy rule, failed or was refused: the stored upload flag is already down, so
    /// this mark keeps the save due until one succeeds.
    /// </summary>
    private bool _saveOwed;

    public void saveDataToServer(bool isSilence)
    {
        if (_isSendingData)
        {
            _saveOwed = true;
            return;
        }
        _isBackgroundSave = isSilence;
        // The save carries the progress as it is now: nothing is left to upload until it changes again, so a
        // logout after it does not send this progress once more over what another device saved meanwhile.
        var request = SaveDataRequest.fromDevice(UserData.user_id, UserData.token);
        Config.isShouldUpdate = false;
        send(request, (error, body) =>
        {
            if (error != null)
            {
                _saveOwed = true;
                _isBackgroundSave = false;
                onSaveData?.Invoke(false, error);
                return;
            }
            var status = StatusReply.read(body, unreadable);
            // The avatar is sent again until a save is accepted.
            if (status.isSuccess) Config.needUpdateAvatar = false;
            _saveOwed = !status.isSuccess;
            if (!isSilence) onSaveData?.Invoke(status.isSuccess, status.message);
            _isBackgroundSave = false;
        });
    }

    public void restoreDataFromServer(bool isSilence)
    {
        if (!isLogined || _isSendingData) return;
        _isBackgroundSave = isSilence;
        send(new GetUserDataRequest(UserData.user_id, UserData.token), (error, body) =>
        {
            if (error != null)
            {
                onRestoreData?.Invoke(false, null, error);
                return;
            }
            var reply = AccountReply.read(body, unreadable);
            if (!reply.isSuccess)
            {
                if (!isSilence) onRestoreData?.Invoke(false, null, reply.message);
                return;
            }
            accountUpdate(reply, body);
            restoreUserData();
            if (!isSilence) onRestoreData?.Invoke(true, reply.data, reply.message);
        });
    }

    /// <summary>
    /// The server's progress replaces the device's: rubies and skill charges exactly (0 for a missing value), the
    /// unlocked stage and the best score only upwards; then the account's other stored keys when the server kept
    /// them (stars only upwards too). A server that keeps only the six numbers restores those.
    /// </summary>
    public void restoreUserData()
    {
        if (_user_data == null) return;
        var data = _user_data;
        Config.setRuby(data.at("total_ruby").asInt(0));
        Config.maxLevel = data.at("max_level_challenge").asInt(0);
        Config.setHighScore(data.at("highscore_classic").asInt(0));
        Config.skillRockAmount = data.at("skill_rock").asInt(0);
        Config.skillGoldAmount = data.at("skill_gold").asInt(0);
        Config.skillDiamondAmount = data.at("skill_diamond").asInt(0);
        if (data["progress"] is JsonObject progress) AccountProgress.apply(progress);
    }

    /// <summary>The server holds a copy of the progress for this account (from the last account reply).</summary>
    public bool hasServerUserData => _user_data != null;

    /// <summary>Every 30 s: uploads the progress when it changed, or when an earlier save is still owed.</summary>
    public void autoUpdateToServer()
    {
        if (!(Config.isShouldUpdate || _saveOwed) || !isLogined || !Config.isConnectedInternet()) return;
        saveDataToServer(true);
        Config.isShouldUpdate = false;
    }
}
