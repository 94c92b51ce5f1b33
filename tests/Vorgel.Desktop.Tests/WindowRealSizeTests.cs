using Vorgel.Desktop.Hosting;

namespace Vorgel.Desktop.Tests;

public class WindowRealSizeTests
{
    public static TheoryData<int, int, int, int, (int, int)[]> Cases => new()
    {
        // the library's size, the system's, the sizes set
        // A title bar took 15 rows while the window was made: the library is told, one row short first.
        { 1280, 720, 1280, 705, [(1280, 704), (1280, 705)] },
        { 1280, 720, 1280, 720, [] },
        // Minimised: no area, nothing to follow.
        { 1280, 720, 0, 0, [] },
        { 1280, 720, 1, 1, [(1, 2), (1, 1)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_library_is_told_the_real_client_size_whenever_it_differs(int libW, int libH, int realW, int realH, (int, int)[] set) =>
        Assert.Equal(set, WindowRealSize.Resync((libW, libH), (realW, realH)));

    [Fact]
    public void A_system_that_does_not_say_leaves_the_size_alone() =>
        Assert.Empty(WindowRealSize.Resync((1280, 720), null));
}
