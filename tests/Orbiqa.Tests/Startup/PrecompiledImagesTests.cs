/*
 * Reads the headers of assemblies in the app's own output folder to tell precompiled ones from
 * plain IL. The app must already be built in the same configuration and target framework as the
 * tests.
 */
using System.Reflection.PortableExecutable;

namespace Orbiqa.Tests.Startup;

/// <summary>The build puts precompiled images in the app's output folder; a slip there only shows as a slow start.</summary>
public class PrecompiledImagesTests
{
    [Theory]
    [InlineData("Orbiqa.dll")]
    [InlineData("Orbiqa.Engine.dll")]
    [InlineData("System.CommandLine.dll")]
    [InlineData("Raylib-cs.dll")]
    public void The_assemblies_every_start_runs_through_are_precompiled(string file)
    {
        var path = Path.Combine(AppOutputFolder(), file);
        using var reader = new PEReader(File.OpenRead(path));

        // The managed native header directory is filled in only when an assembly carries
        // precompiled code, so a size of zero means plain IL.
        Assert.True(reader.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory.Size > 0, $"{path} holds IL only");
    }

    [Fact]
    public void A_library_left_out_stays_plain()
    {
        using var reader = new PEReader(File.OpenRead(Path.Combine(AppOutputFolder(), "NVorbis.dll")));

        Assert.Equal(0, reader.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory.Size);
    }

    /// <summary>src/Orbiqa/bin/CONFIG/TFM beside this test's own bin/CONFIG/TFM.</summary>
    static string AppOutputFolder()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // Run from bin/Debug/TFM, this gives Debug and TFM, which then name the app's folder below
        // the solution root.
        string tfm = here.Name, config = here.Parent!.Name;
        var root = here;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Orbiqa.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        return Path.Combine(root.FullName, "src", "Orbiqa", "bin", config, tfm);
    }
}
