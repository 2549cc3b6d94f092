/*
 * Plays the rewarded video once BeginShow admits the show; the reward is posted when the countdown
 * ends, before any closed notification.
 */
using Zentorique.Platform;

namespace Zentorique.Ads;

internal sealed class HouseRewardedAd(HouseAdService service, ResponseInfo response)
    : HouseFullScreenAd(service, response), IRewardedAd
{
    public const string RootName = "HouseAd.Rewarded";
    public const string RewardType = "hint";

    public void Show(Action<Reward> onUserEarnedReward)
    {
        if (!BeginShow())
            return;
        var reward = new Reward(RewardType, 1);
        // Notify delays the reward to a posted call, which drops it if the ad was destroyed
        // meanwhile.
        Present(HouseAdView.Open(Service.World, RootName, HouseAdLook.FullScreenLayer, modal: true,
            new HouseRewardedPresenter(Service.Options.RewardedVideoSeconds,
                onWatched: () => Notify(() => onUserEarnedReward(reward)),
                onClose: Close)));
    }
}
