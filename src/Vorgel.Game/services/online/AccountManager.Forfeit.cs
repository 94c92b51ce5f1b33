using Vorgel.Game.Services.Online.Api;

namespace Vorgel.Game.Services.Online;

public sealed partial class AccountManager
{
    /// <summary>Sends a left battle beside any other request; its reply's cup totals are taken as a battle's are.</summary>
    public void sendForfeit(ForfeitRecordRequest request)
    {
        send(request, (error, body) =>
        {
            if (error != null) return;
            var reply = SaveRecordReply.read(body);
            if (reply.lifetimeCups is { } lifetime && lifetime != 0) Config.lifetimeCups = lifetime;
            if (reply.weeklyCups is { } weekly)
            {
                Config.weeklyCups = weekly;
                Config.weeklyTmpCupsToSubmit = 0;
            }
        }, busy: false, clearsBusy: false);
    }
}
