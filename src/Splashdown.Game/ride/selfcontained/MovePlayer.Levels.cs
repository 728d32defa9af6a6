/*
 * Dresses the ride scene for one slide number. Start calls SetUpLevel with the stored level; the
 * matching case switches on that slide's objects through On, drops the balloons where needed, and
 * hands path, pace and sky to Ride. Nothing here switches another slide's objects off, so they
 * have to be hidden already when the scene loads.
 */
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Ride.SelfContained;

public sealed partial class MovePlayer
{
    /// <summary>
    /// Only the starting pace: a hit, a bucket or the end of a slow zone sets RecoveredSpeed, so
    /// slide 1 goes from 0.04 down to 0.03 and slide 5 from 0.02 up to it.
    /// </summary>
    public const float ShortSlideSpeed = 0.04f;
    public const float LongSlideSpeed = 0.02f;

    /// <summary>
    /// Slides 1 to 4 run down <see cref="Spline"/> past the first twisty, 5 to 8 down
    /// <see cref="Spline1"/> past the second, 9 and 10 down <see cref="Spline2"/>. Any other number
    /// (0 included, which is what an empty store reads) leaves the scene as it was built.
    /// </summary>
    private void SetUpLevel(int level)
    {
        switch (level)
        {
            case 1:
                On(twisty1, slide1);
                Ride(Spline, ShortSlideSpeed, 0);
                break;
            case 2:
                On(slide2, beach, waterblue, twisty1, rain2);
                Ride(Spline, ShortSlideSpeed, 1);
                break;
            case 3:
                On(twisty1, slide3, rain2);
                Ride(Spline, ShortSlideSpeed, 2);
                break;
            case 4:
                On(twisty1, slide4, snow);
                Ride(Spline, ShortSlideSpeed, -1);
                break;
            case 5:
                On(twisty2, slide5);
                NoBalloons();
                Ride(Spline1, LongSlideSpeed, 0);
                break;
            case 6:
                On(beach, waterblue, twisty2, slide6, rain2);
                NoBalloons();
                Ride(Spline1, LongSlideSpeed, 1);
                break;
            case 7:
                On(twisty2, slide7, rain2);
                NoBalloons();
                Ride(Spline1, LongSlideSpeed, 2);
                break;
            case 8:
                On(twisty2, slide8, snow);
                NoBalloons();
                Ride(Spline1, LongSlideSpeed, -1);
                break;
            case 9:
                On(slide9);
                NoBalloons();
                Ride(Spline2, LongSlideSpeed, -1);
                break;
            case 10:
                On(slide10);
                NoBalloons();
                Ride(Spline2, LongSlideSpeed, -1);
                break;
        }
    }

    /// <summary>
    /// Omitted arguments and unset scene fields are both null and are skipped. Slides 2 and 6 fill
    /// all five places, so a sixth object needs another parameter.
    /// </summary>
    private static void On(SceneObject? a, SceneObject? b = null, SceneObject? c = null, SceneObject? d = null,
        SceneObject? e = null)
    {
        a?.SetActive(true);
        b?.SetActive(true);
        c?.SetActive(true);
        d?.SetActive(true);
        e?.SetActive(true);
    }

    private void NoBalloons()
    {
        baloons?.SetActive(false);
        baloons1?.SetActive(false);
    }

    /// <summary>The follower takes the path and the pace; a sky index below 0 keeps the scene's sky.</summary>
    private void Ride(SplinePath? path, float speed, int sky)
    {
        var follower = Follower;
        if (follower != null)
        {
            follower.SetPath(path);
            follower.Speed = speed;
        }

        // Checked after path and pace are set, so slide 4, with sky -1, still gets its 0.04. With
        // the default three slots, 0 to 2 pass.
        if (sky < 0 || sky >= secondSkybox.Length) return;
        var material = secondSkybox[sky];
        var lighting = SceneLighting.Active;
        if (material != null && lighting != null) material.ApplyTo(lighting);
    }
}
