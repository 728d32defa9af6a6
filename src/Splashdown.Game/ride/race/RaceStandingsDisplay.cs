using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Ride.Race;

/// <summary>
/// Where the player stands, kept on screen: the live place ("2nd / 6"), a marker per rider on a
/// strip down the screen's left edge (start at the top, the pool at the bottom), and a short
/// notice when the player passes a rival or is passed. Texts change only when the place does.
/// </summary>
public sealed class RaceStandingsDisplay : Behaviour
{
    public const float NoticeSeconds = 1.6f;
    /// <summary>A pass is told once the new place has held this long, so riders level with each
    /// other (on the start deck, side by side) do not flicker notices.</summary>
    public const float PassHoldSeconds = 0.5f;

    public RaceField? Field;
    public UiText? PlaceText;
    /// <summary>The strip's rect; markers slide inside it.</summary>
    public UiRect? Strip;
    /// <summary>One marker per rider, rider 0 (the player) first.</summary>
    public UiRect[] Markers = Array.Empty<UiRect>();
    public UiText? Notice;
    public UiPanel? NoticePlate;

    private readonly string[] _placeTexts = new string[9];
    private int _shownPlace;
    private int _toldPlace;
    private float _heldFor;
    private float _noticeLeft;

    public override void Start()
    {
        int count = Field?.Riders.Count ?? 6;
        for (int p = 1; p <= _placeTexts.Length; p++) _placeTexts[p - 1] = RaceStandings.Ordinal(p) + " / " + count;
        NoticePlate?.SceneObject.SetActive(false);
    }

    public override void LateUpdate()
    {
        if (Field == null) return;
        int place = Field.PlayerPlace;
        if (place != _shownPlace)
        {
            _shownPlace = place;
            _heldFor = 0f;
            if (PlaceText != null)
            {
                PlaceText.Text = place <= _placeTexts.Length ? _placeTexts[place - 1] : place.ToString();
                PlaceText.Punch = 1f;
            }
        }
        TellPass(place);
        MoveMarkers();
        if (_noticeLeft > 0f)
        {
            _noticeLeft -= GameTime.UnscaledDeltaTime;
            if (_noticeLeft <= 0f) NoticePlate?.SceneObject.SetActive(false);
        }
    }

    private void TellPass(int place)
    {
        if (Field == null || !Field.Started || _toldPlace == 0)
        {
            _toldPlace = place;
            return;
        }
        if (place == _toldPlace) return;
        _heldFor += GameTime.UnscaledDeltaTime;
        if (_heldFor < PassHoldSeconds) return;
        Announce(place, place < _toldPlace);
        _toldPlace = place;
    }

    // The rider now just behind the player was passed; the one now just ahead passed the player.
    private void Announce(int place, bool gained)
    {
        if (Field == null || Notice == null || NoticePlate == null) return;
        var order = Field.Order;
        int other = gained ? (place < order.Count ? order[place] : -1) : (place >= 2 ? order[place - 2] : -1);
        if (other < 0) return;
        var name = Field.Riders[other].Name;
        Notice.Text = gained ? "You passed " + name + "!" : name + " passed you";
        NoticePlate.Color = gained ? new Engine.Rendering.Color32(52, 176, 84, 235) : new Engine.Rendering.Color32(214, 64, 72, 235);
        NoticePlate.SceneObject.SetActive(true);
        _noticeLeft = NoticeSeconds;
    }

    private void MoveMarkers()
    {
        if (Field == null || Strip == null) return;
        float length = Field.Course?.Length ?? Field.Path?.Length ?? 0f;
        if (length <= 0f) return;
        float height = Strip.OffsetMax.Y - Strip.OffsetMin.Y;
        var riders = Field.Riders;
        for (int i = 0; i < Markers.Length && i < riders.Count; i++)
        {
            var marker = Markers[i];
            float size = marker.OffsetMax.X - marker.OffsetMin.X;
            float along = Math.Clamp(riders[i].Distance / length, 0f, 1f);
            marker.Place(new Vector2(0.5f, 0f), new Vector2(size, size), new Vector2(0f, along * height - size * 0.5f));
        }
    }
}
