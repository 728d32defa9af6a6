using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Content.Meshes;

/// <summary>
/// The things that lie along the slide. Each is tens of triangles in a few bold colours so it reads
/// from far down the pipe. Pickups (coin, can, key, heart, magnet) are centred on their origin so they
/// can spin in place; the skateboard, pads, barriers, buckets and the flag stand on their origin,
/// which goes on the pipe's surface with +Y along the surface normal. Forward, down the slide, is -Z.
/// </summary>
public static class ItemMeshes
{
    public const float CoinDiameter = 0.35f;
    public const float CoinThickness = 0.05f;
    /// <summary>Half the span between the barrier's posts.</summary>
    public const float BarrierHalfSpan = 0.6f;

    private static readonly Matrix4x4 s_yToMinusZ = Matrix4x4.CreateRotationX(-MathF.PI / 2f);
    private static readonly Matrix4x4 s_yToPlusZ = Matrix4x4.CreateRotationX(MathF.PI / 2f);

    /// <summary>A gold coin facing ±Z, 64 triangles: bright faces shading to a deeper gold rim.</summary>
    public static MeshData Coin()
    {
        const int sides = 16;
        float radius = CoinDiameter * 0.5f, half = CoinThickness * 0.5f;
        var b = new MeshBuilder();
        b.AddDisc(s_yToPlusZ * Matrix4x4.CreateTranslation(0, 0, half), radius, sides, Palette.Gold, Palette.GoldLight);
        b.AddDisc(s_yToMinusZ * Matrix4x4.CreateTranslation(0, 0, -half), radius, sides, Palette.Gold, Palette.GoldLight);
        b.AddCylinder(s_yToPlusZ * Matrix4x4.CreateTranslation(0, 0, -half), radius, CoinThickness, sides,
            Palette.GoldDeep, smooth: true, caps: false);
        return b.Build("coin");
    }

    /// <summary>An energy-drink can standing on Y, about 0.3 tall, with a bright label band.</summary>
    public static MeshData EnergyDrinkCan(Color32? label = null)
    {
        const int sides = 8;
        var b = new MeshBuilder();
        b.AddFrustum(Matrix4x4.CreateTranslation(0, -0.15f, 0), 0.062f, 0.075f, 0.035f, sides, Palette.Silver, smooth: true,
            caps: true);
        b.AddCylinder(Matrix4x4.CreateTranslation(0, -0.115f, 0), 0.075f, 0.2f, sides, label ?? Palette.CanLabel,
            smooth: true, caps: false);
        b.AddFrustum(Matrix4x4.CreateTranslation(0, 0.085f, 0), 0.075f, 0.06f, 0.065f, sides, Palette.Silver, smooth: true,
            caps: true);
        b.AddBox(new Vector3(0.018f, 0.155f, 0f), new Vector3(0.03f, 0.012f, 0.022f), Palette.Steel);
        // A white flash across the label, for a logo at a glance.
        b.AddBox(Matrix4x4.CreateRotationZ(0.35f) * Matrix4x4.CreateTranslation(0, -0.015f, -0.07f),
            new Vector3(0.09f, 0.028f, 0.02f), Palette.White);
        return b.Build("energy drink");
    }

    /// <summary>A gold key standing on Y, facing ±Z: a ring bow, a shaft and two teeth.</summary>
    public static MeshData Key()
    {
        var b = new MeshBuilder();
        b.AddTorus(s_yToPlusZ * Matrix4x4.CreateTranslation(0, 0.1f, 0), 0.07f, 0.024f, 8, 4, Palette.Gold, smooth: false);
        b.AddBox(new Vector3(0, -0.055f, 0), new Vector3(0.04f, 0.24f, 0.035f), Palette.Gold);
        b.AddBox(new Vector3(0.04f, -0.16f, 0), new Vector3(0.05f, 0.035f, 0.03f), Palette.GoldDeep);
        b.AddBox(new Vector3(0.032f, -0.1f, 0), new Vector3(0.035f, 0.03f, 0.03f), Palette.GoldDeep);
        return b.Build("key");
    }

    /// <summary>A red heart facing ±Z, puffed into facets, about 0.35 across.</summary>
    public static MeshData Heart()
    {
        const int points = 16;
        const float scale = 0.35f / 32f, halfDepth = 0.035f, puff = 0.075f;
        var b = new MeshBuilder();
        var outline = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            // The classic heart curve, walked backwards so the outline runs counter-clockwise seen from +Z.
            float t = -MathF.Tau * i / points;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            outline[i] = new Vector3(x, y + 2.7f, 0f) * scale;
        }
        var center = new Vector3(0, 0.7f * scale, 0);
        var light = Palette.HeartRed.Scale(1.12f);
        for (int i = 0; i < points; i++)
        {
            var a = outline[i];
            var c = outline[(i + 1) % points];
            var front = new Vector3(0, 0, halfDepth);
            b.AddFlatTriangle(center + new Vector3(0, 0, puff), a + front, c + front, light);
            b.AddFlatTriangle(center - new Vector3(0, 0, puff), c - front, a - front, light);
            b.AddFlatQuad(a - front, c - front, c + front, a + front, Palette.HeartRed);
        }
        return b.Build("heart");
    }

    /// <summary>A horseshoe magnet facing ±Z, tips up: a red U with silver pole pieces.</summary>
    public static MeshData Magnet()
    {
        const float radius = 0.1f, bar = 0.04f, legTop = 0.08f;
        var path = new Vector3[8];
        path[0] = new Vector3(-radius, legTop, 0);
        for (int i = 0; i <= 5; i++)
        {
            float a = MathF.PI + MathF.PI * i / 5f;
            path[i + 1] = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius - 0.02f, 0);
        }
        path[7] = new Vector3(radius, legTop, 0);
        var b = new MeshBuilder();
        b.AddTube(Matrix4x4.Identity, path, bar, 6, Palette.MagnetRed, caps: false);
        b.AddCylinder(Matrix4x4.CreateTranslation(-radius, legTop - 0.005f, 0), bar + 0.004f, 0.075f, 6, Palette.Silver);
        b.AddCylinder(Matrix4x4.CreateTranslation(radius, legTop - 0.005f, 0), bar + 0.004f, 0.075f, 6, Palette.Silver);
        return b.Build("magnet");
    }

    /// <summary>A skateboard 0.6 long along Z, standing on its wheels at the origin.</summary>
    public static MeshData Skateboard()
    {
        const float deckY = 0.085f;
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, deckY, 0), new Vector3(0.2f, 0.025f, 0.44f), Palette.DeckTeal);
        for (int end = -1; end <= 1; end += 2)
        {
            // Kicked tails: hinged at the deck's ends and raised.
            var kick = Matrix4x4.CreateTranslation(0, 0, 0.05f * end) * Matrix4x4.CreateRotationX(-0.35f * end)
                * Matrix4x4.CreateTranslation(0, deckY, 0.22f * end);
            b.AddBox(kick, new Vector3(0.2f, 0.025f, 0.1f), Palette.DeckTeal);
            b.AddBox(new Vector3(0, 0.06f, 0.15f * end), new Vector3(0.14f, 0.025f, 0.04f), Palette.Silver);
            for (int side = -1; side <= 1; side += 2)
                b.AddCylinder(Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.1f * side + 0.015f, 0.035f, 0.15f * end),
                    0.035f, 0.03f, 8, Palette.BoostYellow);
        }
        b.AddBox(new Vector3(0, deckY + 0.0135f, 0), new Vector3(0.06f, 0.003f, 0.4f), Palette.BoostOrange);
        return b.Build("skateboard");
    }

    /// <summary>A speed-boost pad, 0.5 wide and 0.8 long, with three chevrons pointing down the slide.</summary>
    public static MeshData SpeedBoostPad()
    {
        const float padTop = 0.04f;
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, padTop * 0.5f, 0), new Vector3(0.5f, padTop, 0.8f), Palette.BoostPad);
        float armAngle = MathF.Atan2(0.15f, 0.12f);
        float armLength = MathF.Sqrt(0.15f * 0.15f + 0.12f * 0.12f) + 0.04f;
        for (int i = 0; i < 3; i++)
        {
            float tipZ = -0.3f + 0.22f * i;
            var color = i == 1 ? Palette.BoostOrange : Palette.BoostYellow;
            for (int side = -1; side <= 1; side += 2)
                b.AddBox(Matrix4x4.CreateRotationY(armAngle * side) * Matrix4x4.CreateTranslation(0.075f * side, padTop + 0.012f, tipZ + 0.06f),
                    new Vector3(0.065f, 0.024f, armLength), color);
        }
        return b.Build("speed boost pad");
    }

    /// <summary>A red and white striped bar on two posts, spanning about 1.2 across the trough.</summary>
    public static MeshData Barrier()
    {
        const int stripes = 6;
        const float barY = 0.42f, barHeight = 0.14f, span = BarrierHalfSpan * 2f + 0.12f;
        var b = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddCylinder(Matrix4x4.CreateTranslation(BarrierHalfSpan * side, 0, 0), 0.04f, barY + barHeight * 0.5f + 0.04f, 6,
                Palette.Silver);
            b.AddCone(Matrix4x4.CreateTranslation(BarrierHalfSpan * side, barY + barHeight * 0.5f + 0.04f, 0), 0.05f, 0.06f, 6,
                Palette.BarrierRed);
        }
        float stripe = span / stripes;
        for (int i = 0; i < stripes; i++)
            b.AddBox(new Vector3(-span * 0.5f + stripe * (i + 0.5f), barY, 0.05f), new Vector3(stripe, barHeight, 0.05f),
                i % 2 == 0 ? Palette.BarrierRed : Palette.White);
        return b.Build("barrier");
    }

    /// <summary>
    /// A bucket of water tipping toward the rider, hung on a short arm about 0.85 above the trough,
    /// with a few drops spilling from its lip.
    /// </summary>
    public static MeshData Bucket()
    {
        var b = new MeshBuilder();
        var tip = Matrix4x4.CreateRotationX(0.6f) * Matrix4x4.CreateTranslation(0, 0.8f, 0);
        b.AddFrustum(Matrix4x4.CreateTranslation(0, -0.1f, 0) * tip, 0.1f, 0.14f, 0.2f, 8, Palette.BucketOrange, caps: false);
        // Filled nearly to the lip, so the open top shows water rather than the inside of the wall.
        b.AddDisc(Matrix4x4.CreateTranslation(0, 0.085f, 0) * tip, 0.135f, 8, Palette.WaterDark, Palette.WaterLight);
        b.AddDisc(Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0, -0.1f, 0) * tip, 0.1f, 8,
            Palette.BucketOrange.Scale(0.85f));
        b.AddTorus(Matrix4x4.CreateTranslation(0, 0.1f, 0) * tip, 0.14f, 0.012f, 8, 3, Palette.White, smooth: false);
        // Pivot axle through the bucket's sides and the arm it hangs from.
        b.AddCylinder(Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.2f, 0.8f, 0), 0.018f, 0.6f, 5,
            Palette.Steel);
        b.AddCylinder(Matrix4x4.CreateTranslation(0.4f, 0.78f, 0), 0.025f, 0.5f, 5, Palette.Steel);
        var drop = Palette.WaterLight;
        b.AddSphere(Matrix4x4.CreateScale(1f, 1.5f, 1f) * Matrix4x4.CreateTranslation(0, 0.74f, 0.2f), 0.03f, 5, 3, drop);
        b.AddSphere(Matrix4x4.CreateScale(1f, 1.5f, 1f) * Matrix4x4.CreateTranslation(0.06f, 0.62f, 0.24f), 0.025f, 5, 3, drop);
        b.AddSphere(Matrix4x4.CreateScale(1f, 1.5f, 1f) * Matrix4x4.CreateTranslation(-0.05f, 0.52f, 0.22f), 0.022f, 5, 3, drop);
        return b.Build("bucket");
    }

    /// <summary>A chequered flag on a pole, for the end of the slide; the flag flies toward +X.</summary>
    public static MeshData EndFlag()
    {
        const int columns = 4, rows = 3;
        const float poleHeight = 1.2f, cell = 0.1f;
        var b = new MeshBuilder();
        b.AddCylinder(Matrix4x4.Identity, 0.025f, poleHeight, 6, Palette.White);
        b.AddSphere(Matrix4x4.CreateTranslation(0, poleHeight, 0), 0.04f, 6, 4, Palette.Gold);
        float top = poleHeight - 0.04f;
        for (int x = 0; x < columns; x++)
            for (int y = 0; y < rows; y++)
            {
                var color = (x + y) % 2 == 0 ? Palette.Ink : Palette.White;
                var a = new Vector3(0.02f + x * cell, top - (y + 1) * cell, 0);
                var c = a + new Vector3(cell, cell, 0);
                b.AddDoubleSidedQuad(a, new Vector3(c.X, a.Y, 0), c, new Vector3(a.X, c.Y, 0), color, color);
            }
        return b.Build("end flag");
    }
}
