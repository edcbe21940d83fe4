using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Tests.Engine.Storage;

/// <summary>Takes what a store has to tell the player, in the order that the notice card would show it.</summary>
internal static class SaveNoticeReading
{
    public static List<SaveNotice> TakeNotices(this SaveStore store)
    {
        List<SaveNotice> notices = [];
        while (store.TryTakeNotice(out var notice))
        {
            notices.Add(notice);
        }

        return notices;
    }
}
