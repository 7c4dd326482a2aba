/*
 * Checks ElfSymbols.Find from both sides: against the raylib library that lies beside the test
 * binaries, and against temporary files that are empty, cut short or of another format. Together
 * the tests hold it to two rules: a name that is not in the symbol table is left out of the
 * result, and a file that cannot be read as ELF gives an empty result instead of an exception.
 */
using HotelGame.Desktop.Input;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class ElfSymbolsTests
{
    [Fact]
    public void The_window_librarys_hidden_click_setter_and_an_exported_entry_are_found_in_its_symbol_table()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(library), library + " is missing");
        var found = ElfSymbols.Find(library, new[] { "glfwSetMouseButtonCallback", "InitWindow", "NoSuchSymbol" });
        Assert.True(found.ContainsKey("glfwSetMouseButtonCallback"));
        Assert.True(found.ContainsKey("InitWindow"));
        Assert.False(found.ContainsKey("NoSuchSymbol"));
        Assert.NotEqual(found["InitWindow"], found["glfwSetMouseButtonCallback"]);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1 })] // a header cut short
    [InlineData(new byte[] { (byte)'M', (byte)'Z', 0x90, 0 })] // a Windows library
    public void A_file_that_is_no_whole_ELF_file_gives_no_symbols_and_no_error(byte[] content)
    {
        var path = Path.GetTempFileName();
        try
        {
            // Zeros fill the content up to 80 bytes, so the 64-byte ELF header is complete and the
            // search gets as far as its section table: offset 1,000,000, entry size 64, count 3,
            // all beyond the file's end.
            var bytes = new byte[Math.Max(content.Length, 80)];
            content.CopyTo(bytes, 0);
            // Section headers pointing past the end of the file.
            if (content.Length > 4 && content[1] == 'E')
            {
                BitConverter.GetBytes(1_000_000L).CopyTo(bytes, 0x28);
                BitConverter.GetBytes((short)64).CopyTo(bytes, 0x3A);
                BitConverter.GetBytes((short)3).CopyTo(bytes, 0x3C);
            }
            // The empty case is written without the padding, so that a file of zero length is
            // tried as well.
            File.WriteAllBytes(path, content.Length == 0 ? content : bytes);
            Assert.Empty(ElfSymbols.Find(path, new[] { "InitWindow" }));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
