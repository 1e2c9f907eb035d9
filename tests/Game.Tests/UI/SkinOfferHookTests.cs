/*
 * Checks that the static UIManager.SkinOfferShown hook runs on both opening and closing, after the
 * popup's active state has changed.
 */
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;

namespace SummitRun.Game.Tests.UI;

/// <summary>
/// The hook is shared by the whole process, and xUnit does not run tests of one collection in
/// parallel.
/// </summary>
[Collection(ProcessWideState.Name)]
public sealed class SkinOfferHookTests
{
    [Fact]
    public void The_skin_offer_learns_the_skin_id_when_the_popup_opens_and_when_it_closes()
    {
        var f = new UiFixture().Playing();
        var handed = new List<(bool Open, int Id)>();
        UIManager.SkinOfferShown = (popup, id) => handed.Add((popup.ActiveSelf, id));
        try
        {
            f.Ui.ShowTakeSkinPopUp(3);
            f.Ui.ShowTakeSkinPopUp(3);
        }
        finally { UIManager.SkinOfferShown = null; }
        Assert.Equal([(true, 3), (false, 3)], handed);
    }
}
