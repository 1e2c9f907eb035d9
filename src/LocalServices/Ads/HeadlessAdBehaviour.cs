namespace SummitRun.LocalServices.Ads;

/// <summary>What the headless presenter's imaginary player does with a full-screen advert.</summary>
public enum HeadlessAdBehaviour
{
    /// <summary>Closes as soon as allowed: after the reward for rewarded adverts, after the close delay otherwise.</summary>
    WatchToEnd,
    /// <summary>Closes at the first chance: a rewarded advert is skipped, others close when the control appears.</summary>
    CloseEarly,
    /// <summary>Refuses to display it.</summary>
    FailToDisplay,
    /// <summary>Leaves it open until the test calls <see cref="HeadlessAdPresenter.CloseCurrent"/>.</summary>
    Manual,
}
