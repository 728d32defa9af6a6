/*
 * Builds the scene in which the player picks one of two riders. The picker on the manager object
 * is the hub: Build hands it the two preview models, the ride button and the lock notice, and the
 * buttons call back into it. The previews share one slowly turning stand and differ only in which
 * is active. Captions don't listen to the picker; they copy the active state of their preview each
 * frame. So the previews must exist before the captions are made, and the picker before any button
 * that calls it.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Progress.SecondRide;
using Splashdown.Game.Ride.SelfContained;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The scene "SelectRobot": the second ride's two riders on a turntable at the pool's edge, arrows
/// to switch between them, the notice that Jasper needs 1000 coins, the ride's coin counter, and
/// the buttons to ride or to go back to its menu.
/// </summary>
public static class SecondRideSelectRobotScene
{
    public const int BuildIndex = 2;
    public const string Name = "SelectRobot";
    /// <summary>
    /// Set on the turntable, not on the models, so both riders grow by the same factor.
    /// </summary>
    public const float ModelScale = 1.9f;

    public static void Build()
    {
        var camera = SecondRideBackdrop.Build(new Vector3(0f, 2.1f, 9.5f), new Vector3(0f, 1.4f, 0f), 50f);
        var managerObject = new SceneObject("SelectRobotManager");
        var picker = managerObject.AddComponent<selectcharachter>();
        managerObject.AddComponent<MainMenuMusic>();
        var sounds = new MainMenuSounds(managerObject);

        var stage = new SceneObject("Stage");
        // The offset is added in world axes to the camera's position, so the stage moves with the
        // camera but does not follow a change in where it looks.
        stage.Transform.Position = camera.Transform.Position + new Vector3(0f, -1.05f, -4.4f);
        var pedestal = new MeshBuilder();
        pedestal.AddCylinder(Matrix4x4.Identity, 0.75f, 0.16f, 24, Palette.White, smooth: true);
        pedestal.AddTorus(Matrix4x4.CreateTranslation(0f, 0.16f, 0f), 0.72f, 0.05f, 24, 4, Palette.SlideSky);
        stage.AddComponent(new MeshRenderer { Mesh = pedestal.Build("pedestal") });
        var turntable = new SceneObject("Turntable", stage.Transform);
        // The same 0.16 is given to the cylinder and to the rim above; change the three together,
        // or the riders no longer stand on the pedestal's top.
        turntable.Transform.LocalPosition = new Vector3(0f, 0.16f, 0f);
        turntable.Transform.LocalScale = new Vector3(ModelScale);
        // A starting angle of 0.85 × 180 = 153 degrees; at 30 degrees per second a full turn then
        // takes 12 seconds.
        turntable.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.85f);
        turntable.AddComponent(new MainMenuSpinner { DegreesPerSecond = 30f });
        picker.girl = Preview(turntable, "girl", CharacterMeshes.Rider(0, 0, 0));
        picker.jasper = Preview(turntable, "jasper", CharacterMeshes.Rider(2, 1, 1));
        // Both models stand on the same spot, so just one may be active; the scene opens with the
        // first rider.
        picker.jasper.SetActive(false);

        var root = UiKit.Canvas("SelectRobot", 10);
        UiKit.Ribbon(Strip(root), "PICK YOUR RIDER", UiKit.Sky, 520f);
        var coins = UiKit.Balance(root.Transform, "Coin", "coin", UiKit.TopRight, new Vector2(-24f, 22f), 200f);
        managerObject.AddComponent(new StoredCoinText { text = coins });
        UiKit.RoundButton(root.Transform, "Back", "home", UiKit.Cherry, UiKit.TopLeft, 84f, new Vector2(24f, 24f),
            sounds.Click(picker.Back));

        // Reads the picker's previews as they are now, so these calls must stay below the lines
        // that create them.
        Caption(root, managerObject, "GirlName", "PEARL", picker.girl);
        Caption(root, managerObject, "JasperName", "JASPER", picker.jasper);
        Arrow(root, "prev", "<", -300f, sounds.Click(picker.prev));
        Arrow(root, "next", ">", 300f, sounds.Click(picker.next));

        picker.select = UiKit.Button(root.Transform, "Select", "RIDE!", "play", UiKit.Leaf, UiKit.Bottom,
            new Vector2(360f, 120f), new Vector2(0f, -40f), sounds.Click(picker.Select), 52f).SceneObject;
        picker.unlocktext = LockNotice(root);
        // Gets the picker's Back directly, without the sounds.Click wrapper that the on-screen
        // button uses.
        managerObject.AddComponent(new SecondRideEscape { back = picker.Back });
    }

    private static Transform Strip(SceneObject root) =>
        UiKit.Group(root.Transform, "TitleStrip", UiKit.Top, new Vector2(600f, 10f), new Vector2(0f, 40f)).Transform;

    private static void Arrow(SceneObject root, string operation, string label, float x, Action press) =>
        UiKit.Button(root.Transform, operation, label, "", UiKit.Sun, UiKit.Center, new Vector2(110f, 110f), new Vector2(x, 10f),
            press, 72f);

    /// <summary>
    /// Sets no local position, scale or turn: the model stands at the turntable's centre and takes
    /// over its scale and spin.
    /// </summary>
    private static SceneObject Preview(SceneObject turntable, string name, MeshData mesh)
    {
        var model = new SceneObject(name, turntable.Transform);
        model.AddComponent(new MeshRenderer { Mesh = mesh });
        return model;
    }

    /// <summary>
    /// Both captions use the same place, so they would overlap if shown together. The component
    /// that switches a plate sits on the manager object rather than on the plate, so its work does
    /// not depend on the plate being active.
    /// </summary>
    private static void Caption(SceneObject root, SceneObject owner, string name, string text, SceneObject preview)
    {
        var plate = UiKit.Plate(root.Transform, name, UiKit.Pill, UiKit.Bottom, new Vector2(300f, 64f), new Vector2(0f, -176f), 32f);
        var label = UiKit.Label(plate.Transform, "Name", text, 40f, UiKit.Center, new Vector2(280f, 56f), Vector2.Zero,
            Color32.White, bold: true);
        label.Shadow = true;
        owner.AddComponent(new SecondRideShowWith { target = plate.SceneObject, leader = preview });
    }

    // Where the ride button would be: Jasper's price in coins that are only counted, never spent.
    private static SceneObject LockNotice(SceneObject root)
    {
        var notice = UiKit.Plate(root.Transform, "unlocktext", new Color32(255, 255, 255, 240), UiKit.Bottom,
            new Vector2(620f, 110f), new Vector2(0f, -44f), 30f);
        notice.Outline = UiKit.CardEdge;
        notice.OutlineWidth = 4f;
        notice.Shadow = true;
        UiKit.Icon(notice.Transform, "Padlock", "lock", UiKit.Left, new Vector2(70f, 70f), new Vector2(24f, 0f), UiKit.Cherry);
        // The price is fixed text here, so a change to it has to be made in this message too.
        UiKit.Label(notice.Transform, "Message", "Collect 1000 coins on the slides\nto ride with Jasper", 30f, UiKit.Center,
            new Vector2(500f, 96f), new Vector2(40f, 0f), UiKit.Ink, bold: true);
        // Starts hidden to match the opening state, in which the first rider is shown with the
        // ride button.
        notice.SceneObject.SetActive(false);
        return notice.SceneObject;
    }
}
