using HotelGame.Desktop.Render;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class RasterThreadsTests
{
    [Theory]
    [InlineData(null, 15, 14)]
    [InlineData(null, 4, 3)]
    // Too few cores to spare one for the main thread: the driver's own choice stands.
    [InlineData(null, 3, null)]
    [InlineData(null, 1, null)]
    // Whatever the user asked for is kept, even a count the game would not choose.
    [InlineData("6", 15, null)]
    [InlineData("", 15, null)]
    public void One_core_is_left_to_the_main_thread_unless_the_user_chose_or_there_are_few(string? current, int cores, int? expected) =>
        Assert.Equal(expected, RasterThreads.Choose(current, cores));
}
