using Splashdown.Packager;
using Splashdown.Packager.Icons;

// The build side of ./package.sh: draws the icons and turns a `dotnet publish` folder into the
// folder and archive a player downloads. Pure C#, so it needs nothing but the SDK that built it.
const string Usage = """
    usage: splashdown-packager icons OUTPUT_DIR
           splashdown-packager assemble RID VERSION PUBLISH_DIR ICONS_DIR DIST_DIR [NUGET_PACKAGES_DIR]
    """;

try
{
    switch (args)
    {
        case ["icons", var dir]:
            foreach (var file in IconSet.WriteAll(dir)) Console.WriteLine(file);
            return 0;
        case ["assemble", var rid, var version, var publish, var icons, var dist, .. var rest] when rest.Length <= 1:
            var job = new PackageJob(Target.For(rid), version, publish, icons, dist,
                rest.Length == 1 ? rest[0] : NuGetFolder.Default());
            Console.WriteLine(PackageBuilder.Build(job));
            return 0;
        default:
            Console.Error.Write(Usage);
            return 2;
    }
}
catch (PackagingException e)
{
    Console.Error.WriteLine("splashdown-packager: " + e.Message);
    return 1;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"splashdown-packager: {e.GetType().Name}: {e.Message}");
    return 1;
}
