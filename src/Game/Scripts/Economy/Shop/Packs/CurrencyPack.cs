/*
 * Draws a currency pack and sends a press on it to a video or to a purchase. A subclass calls Show
 * with its pack and supplies the purchase, the item type and the next free time. For the video
 * pack, Show also starts a countdown that swaps the timer for the video icon when it ends.
 */
namespace Hokm.Scripts;

/// <summary>The shop's view of a pack of coins or tickets: sold at a price, or free for a video once a day.</summary>
public abstract class CurrencyPack : Component
{
    public Image rewardImage = null!;
    public Label amount = null!, faPackName = null!, enPackName = null!, price = null!, timer = null!;
    public Node purchaseView = null!, videoView = null!, timerView = null!, videoIcon = null!, alertVideoAvalable = null!;

    private string _id = "";

    protected abstract PurchaseItemType ItemType { get; }
    protected abstract DateTime NextFreeTime { get; }

    private bool IsVideoItem => _id == PackInfo.VideoItem;

    public void OnsSelect()
    {
        if (IsVideoItem)
            VideoAttemt();
        else
            PurchaseAttemt();
    }

    protected abstract void PurchaseAttemt();

    protected void Show(PackInfo info, int count)
    {
        // The id is stored first because IsVideoItem, read further down, compares it.
        Node.Name = _id = info.id;
        (faPackName.Text, enPackName.Text) = (info.FaName, info.EnName);
        ShopManager.Instance.ShopPanelLanguageCtr.AsingInstantiatedObj([faPackName], [enPackName]);
        rewardImage.Sprite = info.rewardImage;
        amount.Text = count.Grouped();
        price.Text = info.price.Grouped();
        (purchaseView.Active, videoView.Active) = (!IsVideoItem, IsVideoItem);
        if (IsVideoItem)
            CountDown();
    }

    private void VideoAttemt()
    {
        // A press before the free time does nothing. CountDown is passed along to restart the
        // timer, and reads NextFreeTime afresh when it runs.
        if (QfServer.ServerTime >= NextFreeTime)
            ShopManager.Instance.ShowVideoForItem(ItemType, _id, CountDown);
    }

    private void CountDown()
    {
        // The timer shows until the countdown's callback reports the video as available.
        ShowVideo(available: false);
        ShopManager.Instance.TimerGoStarter(NextFreeTime, timer, null, () =>
        {
            ShowVideo(available: true);
            UIManager.Instance.ShopAlertUpdate();
        });
    }

    private void ShowVideo(bool available) =>
        (timerView.Active, videoIcon.Active, alertVideoAvalable.Active) = (!available, available, available);
}
