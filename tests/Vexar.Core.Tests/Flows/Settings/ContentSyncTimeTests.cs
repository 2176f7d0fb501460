namespace Vexar.Core.Tests;

public sealed class ContentSyncTimeTests
{
    // The row shows the universal sortable form, so a reset reads as the inaugural date in UTC.
    [Fact]
    public void A_reset_sync_time_reads_as_the_inaugural_date_with_its_zone() =>
        Assert.Equal("1066-10-14 00:00:00Z", AppCatActionHandler.GetDateTimeLogStr(AppConsts.InauguralContentDate));
}
