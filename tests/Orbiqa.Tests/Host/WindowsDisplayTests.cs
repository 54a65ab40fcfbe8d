/*
 * Checks the choice between software and hardware rendering from adapter names alone. One graphics
 * card in the list is enough for hardware, even beside a basic display adapter, and an empty list
 * counts as software.
 */
using Orbiqa.Host;
using Xunit;

namespace Orbiqa.Tests.Host;

public class WindowsDisplayTests
{
    [Theory]
    [InlineData(false, "NVIDIA GeForce RTX 3060")]
    [InlineData(false, "Intel(R) UHD Graphics 620")]
    [InlineData(false, "AMD Radeon(TM) Graphics", "Microsoft Basic Display Adapter")]
    [InlineData(true, "Microsoft Basic Display Adapter")]
    [InlineData(true, "Microsoft Remote Display Adapter")]
    [InlineData(true, "llvmpipe (LLVM 15.0.6, 256 bits)")]
    [InlineData(true)]
    public void Multisampling_is_left_off_only_where_no_adapter_on_the_desktop_is_a_graphics_card(bool software, params string[] adapters) =>
        Assert.Equal(software, WindowsDisplay.IsSoftware(adapters));
}
