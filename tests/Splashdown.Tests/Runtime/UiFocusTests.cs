/*
 * Drives the focus system through simulated keys and pointer input, over a menu on layer 10 and a
 * modal on layer 20 that starts hidden. The constructor loads the scene through Build, and xUnit
 * makes a new instance for each case, so focus and recorded presses start empty. Tap feeds a key
 * through whole frames, after which the tests read the focused object's name or the list of
 * pressed names.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Engine.UI;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.RuntimeTests;

/// <summary>The keyboard and gamepad focus over a menu of buttons and a modal panel on top of it.</summary>
public sealed class UiFocusTests : IDisposable
{
    private readonly TestRuntime _t = new();
    private readonly List<string> _pressed = new();
    private SceneObject _modal = null!;

    public UiFocusTests() => _t.LoadScene(Build);

    public void Dispose() => _t.Dispose();

    // Missions | Play | Daily along the bottom, Play the biggest; Gear below-left; Steer, which
    // opts out; and a modal card with No | Yes that covers everything.
    private void Build()
    {
        // Offsets count from the centre with y growing downwards: Gear at y = 200 is reached with
        // Down, and Steer at y = -250 lies above the row.
        var menu = UiKit.Canvas("Menu", 10);
        Button(menu.Transform, "Missions", new Vector2(-400f, 0f), new Vector2(260f, 100f));
        // Its area of 360 * 140 = 50400 beats the 260 * 100 = 26000 of its neighbours, which makes
        // it the first choice for focus.
        Button(menu.Transform, "Play", new Vector2(0f, 0f), new Vector2(360f, 140f));
        Button(menu.Transform, "Daily", new Vector2(400f, 0f), new Vector2(260f, 100f));
        Button(menu.Transform, "Gear", new Vector2(-560f, 200f), new Vector2(64f, 64f));
        Button(menu.Transform, "Steer", new Vector2(0f, -250f), new Vector2(100f, 100f)).Focusable = false;
        _modal = UiKit.Overlay("Modal", 20);
        var card = UiKit.CardBox(_modal.Transform, "Card", new Vector2(600f, 300f));
        Button(card.Transform, "No", new Vector2(-150f, 0f), new Vector2(200f, 80f));
        // No and Yes have the same size, so size cannot decide between them and FocusFirst has to.
        Button(card.Transform, "Yes", new Vector2(150f, 0f), new Vector2(200f, 80f)).FocusFirst = true;
        _modal.SetActive(false);
    }

    /// <summary>
    /// The name serves as object name, label and entry in the pressed list, so one string
    /// identifies a button in every assertion.
    /// </summary>
    private UiButton Button(Transform parent, string name, Vector2 offset, Vector2 size) =>
        UiKit.Button(parent, name, name, "", UiKit.Sky, UiKit.Center, size, offset, () => _pressed.Add(name));

    private string? Focused => _t.Runtime.Ui.Focus.Focused?.SceneObject.Name;

    /// <summary>
    /// The key is held for one frame and released for another, so that a second Tap of the same key
    /// counts as a new press.
    /// </summary>
    private void Tap(Key key)
    {
        _t.Runtime.Input.SetKey(key, true);
        _t.RunFrames(1);
        _t.Runtime.Input.SetKey(key, false);
        _t.RunFrames(1);
    }

    [Fact]
    public void The_first_key_focuses_the_biggest_button_and_arrows_move_to_the_nearest_in_their_direction()
    {
        _t.RunFrames(1);
        Assert.Null(Focused);
        // With nothing focused, the key only brings the focus up on Play; it does not also move
        // down from there.
        Tap(Key.Down);
        Assert.Equal("Play", Focused);
        Tap(Key.Left);
        Assert.Equal("Missions", Focused);
        Tap(Key.Down);
        Assert.Equal("Gear", Focused);
        Tap(Key.Down);
        Assert.Equal("Gear", Focused); // nothing further down: it stays
        // Up returns to Missions, the nearest button above Gear. The pad and arrow keys then step
        // right through Play to Daily.
        Tap(Key.Up);
        Tap(Key.PadRight);
        Tap(Key.Right);
        Assert.Equal("Daily", Focused);
        Tap(Key.Up);
        Assert.Equal("Daily", Focused); // Steer opts out of the focus
        Assert.True(_t.Runtime.Ui.FindShownButton("Daily")!.Focused);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.PadA)]
    public void Enter_space_and_the_pad_press_the_focused_button_once(Key press)
    {
        // The first key only gives Play the focus. Comparing the whole list afterwards catches a
        // double press as well as a missing one.
        Tap(Key.Down);
        Tap(press);
        Assert.Equal(["Play"], _pressed);
    }

    [Fact]
    public void A_modal_panel_takes_the_focus_and_keeps_it_inside_until_it_closes()
    {
        Tap(Key.Down);
        _modal.SetActive(true);
        _t.RunFrames(1);
        Assert.Equal("Yes", Focused);
        // Left goes from Yes to No, and the other keys find nothing further inside the card. The
        // focus therefore ends on No, which is what Enter presses below.
        foreach (var key in new[] { Key.Left, Key.Down, Key.Left, Key.Up })
        {
            Tap(key);
            Assert.True(Focused is "No" or "Yes", $"{key} took the focus to {Focused}");
        }
        Tap(Key.Enter);
        Assert.Equal(["No"], _pressed);
        _modal.SetActive(false);
        _t.RunFrames(1);
        // Closing the modal gives the focus back to the button that held it before, with no
        // further key.
        Assert.Equal("Play", Focused);
    }

    [Fact]
    public void The_pointer_moves_the_focus_to_what_it_hovers()
    {
        var daily = _t.Runtime.Ui.FindShownButton("Daily")!;
        var at = daily.SceneObject.GetComponent<UiRect>()!.Box.Center;
        _t.Runtime.Input.PointerPosition = at;
        // A nonzero delta marks the pointer as having moved, rather than merely resting over the
        // button.
        _t.Runtime.Input.PointerDelta = new Vector2(3f, 0f);
        _t.RunFrames(1);
        Assert.Equal("Daily", Focused);
        // The pointer position still lies over Daily, yet the key must be able to take the focus
        // away from it.
        Tap(Key.Left);
        Assert.Equal("Play", Focused);
    }

    [Fact]
    public void While_suspended_the_keys_neither_move_nor_press_the_focus()
    {
        Tap(Key.Down);
        _t.Runtime.Ui.Focus.Suspended = true;
        Tap(Key.Left);
        Tap(Key.Enter);
        // Suspending keeps the current focus in place instead of clearing it.
        Assert.Equal("Play", Focused);
        Assert.Empty(_pressed);
    }
}
