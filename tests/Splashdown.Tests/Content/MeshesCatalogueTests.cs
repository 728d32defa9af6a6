/*
 * Builds the game's ready-made meshes and checks them against the general mesh rules and a
 * triangle budget, a few also as closed solids. The table `s_meshes` drives those tests; it holds
 * build functions, so nothing is built until a test asks for it by name. The remaining tests call
 * the mesh and palette classes directly, for sizes, positions and colours, and for what an index
 * or level out of range gives.
 */
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Meshes;

namespace Splashdown.Tests.Content;

public class MeshesCatalogueTests
{
    // Every mesh the game builds outside the slide, with its triangle budget: the machines are
    // vertex-bound, and items are drawn by the hundred.
    private static readonly Dictionary<string, (Func<MeshData> Build, int MaxTriangles)> s_meshes = new()
    {
        ["coin"] = (ItemMeshes.Coin, 64),
        ["energy drink"] = (() => ItemMeshes.EnergyDrinkCan(), 120),
        ["key"] = (ItemMeshes.Key, 120),
        ["heart"] = (ItemMeshes.Heart, 80),
        ["magnet"] = (ItemMeshes.Magnet, 160),
        ["skateboard"] = (ItemMeshes.Skateboard, 250),
        ["speed boost pad"] = (ItemMeshes.SpeedBoostPad, 100),
        ["barrier"] = (ItemMeshes.Barrier, 160),
        ["bucket"] = (ItemMeshes.Bucket, 250),
        ["end flag"] = (ItemMeshes.EndFlag, 120),
        ["pool"] = (() => ParkMeshes.Pool(), 2000),
        ["ground"] = (() => ParkMeshes.Ground(), 1000),
        ["palm tree"] = (() => ParkMeshes.PalmTree(), 300),
        ["round tree"] = (() => ParkMeshes.RoundTree(), 300),
        ["far palm tree"] = (() => ParkMeshes.PalmTree(far: true), 120),
        ["far round tree"] = (() => ParkMeshes.RoundTree(far: true), 120),
        ["snowy fir"] = (() => WinterMeshes.SnowyFir(), 200),
        ["far snowy fir"] = (() => WinterMeshes.SnowyFir(far: true), 120),
        ["umbrella"] = (() => ParkMeshes.Umbrella(), 100),
        ["deck chair"] = (() => ParkMeshes.DeckChair(), 150),
        ["umbrella and deck chair"] = (() => ParkMeshes.UmbrellaWithDeckChair(), 250),
        ["far umbrella and deck chair"] = (() => ParkMeshes.UmbrellaWithDeckChair(far: true), 130),
        ["fence"] = (() => ParkMeshes.FenceSegment(), 200),
        ["cloud"] = (() => ParkMeshes.Cloud(), 400),
        ["lamp post"] = (() => ParkMeshes.LampPost(), 200),
        ["splash ring"] = (() => ParkMeshes.SplashRing(), 250),
        ["Pearl"] = (() => CharacterMeshes.Character(0), 1200),
        ["Stefani"] = (() => CharacterMeshes.Character(1), 1200),
        ["Jasper"] = (() => CharacterMeshes.Character(2), 1200),
        ["tube 1"] = (() => CharacterMeshes.Tube(0), 256),
        ["tube 2"] = (() => CharacterMeshes.Tube(1), 256),
        ["tube 3"] = (() => CharacterMeshes.Tube(2), 256),
        ["goggles 1"] = (() => CharacterMeshes.Goggles(0), 300),
        ["goggles 2"] = (() => CharacterMeshes.Goggles(1), 300),
        ["rider"] = (() => CharacterMeshes.Rider(2, 1, 1), 1800),
        ["sky dome"] = (() => SkyMeshes.Dome(Palette.SkyDayTop, Palette.SkyDayHorizon), 400),
        ["sun"] = (() => SkyMeshes.SunDisc(), 64),
        ["moon"] = (() => SkyMeshes.MoonDisc(), 200),
    };

    /// <summary>
    /// Only the name travels as test data, so a broken mesh fails under its own name and the other
    /// rows still run.
    /// </summary>
    public static TheoryData<string> MeshNames() => new(s_meshes.Keys);

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void Mesh_is_well_formed_wound_to_its_normals_and_within_budget(string name)
    {
        var (build, maxTriangles) = s_meshes[name];
        var mesh = build();
        MeshesAssert.WellFormed(mesh);
        MeshesAssert.WindingAgreesWithNormals(mesh);
        // The lower bound matters: a mesh with vertices but no triangles passes both checks above,
        // as 0 is divisible by 3 and their loops over the indices do nothing.
        Assert.InRange(mesh.TriangleCount, 1, maxTriangles);
    }

    /// <summary>
    /// These names must be keys of the table, or the lookup throws. An open mesh listed here would
    /// fail on an edge without a twin.
    /// </summary>
    [Theory]
    [InlineData("coin")]
    [InlineData("heart")]
    [InlineData("key")]
    [InlineData("tube 1")]
    [InlineData("tube 2")]
    public void Solid_items_are_closed_and_face_outward(string name) =>
        MeshesAssert.ClosedAndOutward(s_meshes[name].Build());

    [Fact]
    public void Items_are_sized_to_the_ride()
    {
        var coin = ItemMeshes.Coin();
        // The width is measured on the built mesh, so the constant and the geometry cannot drift
        // apart by more than 0.01.
        Assert.Equal(ItemMeshes.CoinDiameter, coin.BoundsMax.X - coin.BoundsMin.X, 0.01f);
        Assert.True(coin.BoundsMax.Z - coin.BoundsMin.Z < 0.1f, "a coin faces ±Z, so it is thin along Z");

        var rider = CharacterMeshes.Rider(0, 0, 0);
        // The height has a range of 0.14, but the lowest point must be at zero: the rider's origin
        // lies at its base, not its middle.
        Assert.InRange(rider.BoundsMax.Y - rider.BoundsMin.Y, 0.42f, 0.56f);
        Assert.InRange(rider.BoundsMin.Y, -0.001f, 0.001f);
        var tube = CharacterMeshes.Tube(0);
        Assert.Equal(0.5f, tube.BoundsMax.X - tube.BoundsMin.X, 0.01f);

        var barrier = ItemMeshes.Barrier();
        Assert.InRange(barrier.BoundsMax.X - barrier.BoundsMin.X, 1.2f, 1.4f);
    }

    [Fact]
    public void Outfits_differ_within_each_group_and_unknown_indices_get_the_free_item()
    {
        // Vertex count and the set of colours, sorted so that the order in which vertices use them
        // does not matter. Two meshes with the same count and colours look equal here even when
        // their shapes differ.
        static string Signature(MeshData m) => $"{m.VertexCount}:{string.Join(",", m.Colors.Distinct().OrderBy(c => c.GetHashCode()))}";
        Assert.Equal(3, new[] { 0, 1, 2 }.Select(i => Signature(CharacterMeshes.Character(i))).Distinct().Count());
        Assert.Equal(3, new[] { 0, 1, 2 }.Select(i => Signature(CharacterMeshes.Tube(i))).Distinct().Count());
        Assert.Equal(2, new[] { 0, 1 }.Select(i => Signature(CharacterMeshes.Goggles(i))).Distinct().Count());

        // Index 7 is past the end and -1 before the start; both must give what index 0 gives,
        // without throwing.
        Assert.Equal(Signature(CharacterMeshes.Character(0)), Signature(CharacterMeshes.Character(7)));
        Assert.Equal(Signature(CharacterMeshes.Tube(0)), Signature(CharacterMeshes.Tube(-1)));
        Assert.Equal(Signature(CharacterMeshes.Goggles(0)), Signature(CharacterMeshes.Goggles(5)));
    }

    [Fact]
    public void Goggles_sit_round_the_head_in_front_of_the_eyes()
    {
        foreach (int index in new[] { 0, 1 })
        {
            // The face looks towards -Z, so the front is the smallest Z and the strap the largest.
            var goggles = CharacterMeshes.Goggles(index);
            // Built round the head's centre: they wrap it, and reach just in front of the face.
            Assert.True(goggles.BoundsMin.Z < -CharacterMeshes.HeadRadius, $"goggles {index + 1} do not reach the face");
            Assert.True(goggles.BoundsMax.Z > CharacterMeshes.HeadRadius, $"goggles {index + 1} strap misses the back of the head");
            // With both ends within 0.05 of the centre, the goggles are a band at most 0.1 high.
            Assert.InRange(goggles.BoundsMin.Y, -0.05f, 0.05f);
            Assert.InRange(goggles.BoundsMax.Y, -0.05f, 0.05f);
        }
        // The head's centre is given in the character's own space, so its height can be compared
        // with the character's bounds.
        var head = CharacterMeshes.HeadCenter;
        var character = CharacterMeshes.Character(0);
        Assert.InRange(head.Y, character.BoundsMin.Y, character.BoundsMax.Y);
    }

    [Fact]
    public void Level_slide_colours_differ_for_every_level_and_wrap_past_the_last()
    {
        var colours = Enumerable.Range(1, Palette.SlideColorCount).Select(Palette.SlidePrimary).ToList();
        Assert.Equal(colours.Count, colours.Distinct().Count());
        Assert.Equal(Palette.SlidePrimary(1), Palette.SlidePrimary(Palette.SlideColorCount + 1));
        // Level 0 gives the first colour too; it does not wrap back to the last one.
        Assert.Equal(Palette.SlidePrimary(1), Palette.SlidePrimary(0));
        Assert.NotEqual(Palette.SlideStyleForLevel(3).Primary, Palette.SlideStyleForLevel(3).Stripe);
    }
}
