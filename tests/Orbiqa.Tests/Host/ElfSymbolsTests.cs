/*
 * Runs ElfSymbols.Find on the real raylib library beside the tests and on broken input. A name
 * found gives a value; a name or table that cannot be found gives null, not an exception.
 */
using Orbiqa.Host;

namespace Orbiqa.Tests.Host;

/// <summary>The click hook finds the window library's unexported callback setter through the library's symbol table.</summary>
public class ElfSymbolsTests
{
    static byte[] WindowLibrary()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(path), $"no window library at {path}");
        return File.ReadAllBytes(path);
    }

    [Fact]
    public void Finds_an_unexported_function_and_an_exported_one_in_the_window_library()
    {
        var elf = WindowLibrary();
        var setter = ElfSymbols.Find(elf, "glfwSetMouseButtonCallback");
        var init = ElfSymbols.Find(elf, "InitWindow");
        Assert.NotNull(setter);
        Assert.NotNull(init);
        // Two functions cannot share a place, so equal results would mean the name was ignored.
        Assert.NotEqual(setter, init);
    }

    [Theory]
    [InlineData("glfwSetMouseButtonCallbackX")]   // a longer name must not match its prefix
    [InlineData("glfwSetMouseButton")]            // nor a shorter one
    [InlineData("noSuchFunction")]
    public void A_name_that_is_not_there_exactly_is_not_found(string name)
    {
        Assert.Null(ElfSymbols.Find(WindowLibrary(), name));
    }

    [Fact]
    public void A_file_that_is_no_library_or_is_cut_short_gives_nothing()
    {
        // Longer than the 64 bytes of a 64-bit ELF header, so it must be turned down for its
        // content and not for its length.
        Assert.Null(ElfSymbols.Find("not an ELF file at all, just words and more words to pass sixty-four bytes."u8, "InitWindow"));
        var elf = WindowLibrary();
        // The header is intact here but points at tables beyond the cut, so offsets have to be
        // checked against the length.
        Assert.Null(ElfSymbols.Find(elf.AsSpan(0, 4096), "InitWindow"));
    }
}
