using System.Globalization;
using Splashdown.Engine.Core;
using Splashdown.Engine.Store;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Ride.Race;

/// <summary>
/// The race's complete panel: the finish order with names and times (riders still on the slide
/// are listed after, as riding, and take their places as they land), the player's place, the
/// coins it paid and the slide's best place. Next is pressable only when the next slide is open
/// (and not there at all after the last slide).
/// </summary>
public sealed class RaceResultsView : Behaviour
{
    public RaceField? Field;
    public UiText? Title;
    public UiText[] Places = Array.Empty<UiText>();
    public UiPanel[] Dots = Array.Empty<UiPanel>();
    public UiText[] Names = Array.Empty<UiText>();
    public UiText[] Times = Array.Empty<UiText>();
    /// <summary>The rows' backgrounds; the player's row is lit.</summary>
    public UiPanel[] Rows = Array.Empty<UiPanel>();
    public UiText? Reward;
    public UiText? Best;
    public UiButton? Next;

    private int _shownFinished = -1;

    public override void OnEnable()
    {
        _shownFinished = -1;
        Refresh();
        if (Next == null) return;
        int slide = Field?.Slide ?? 1;
        // Slide k + 1 is open once slide k is completed in the solo game.
        Next.SceneObject.SetActive(slide < Ride.LevelManager.LastLevel);
        Next.Interactable = Prefs.GetInt("unlockstatus") >= slide;
    }

    public override void Update()
    {
        if (Field != null && Field.FinishedCount != _shownFinished) Refresh();
    }

    private void Refresh()
    {
        if (Field == null) return;
        _shownFinished = Field.FinishedCount;
        var order = Field.Order;
        var riders = Field.Riders;
        for (int row = 0; row < order.Count && row < Names.Length; row++)
        {
            var rider = riders[order[row]];
            Places[row].Text = RaceStandings.Ordinal(row + 1);
            Names[row].Text = rider.Name;
            Dots[row].Color = rider.Colour;
            Times[row].Text = rider.Finished
                ? rider.FinishTime.ToString("0.00", CultureInfo.InvariantCulture) + " s"
                : "riding...";
            Rows[row].Color = rider.IsPlayer ? new Engine.Rendering.Color32(255, 232, 150) : new Engine.Rendering.Color32(236, 242, 252);
        }

        var player = riders[RaceField.PlayerIndex];
        int place = player.Finished ? player.Place : Field.PlayerPlace;
        if (Title != null) Title.Text = place == 1 ? "You won!" : RaceStandings.Ordinal(place) + " place";
        if (Reward != null) Reward.Text = "+" + Field.Reward;
        int best = RaceReward.Best(Field.Slide);
        if (Best != null) Best.Text = best > 0 ? "Best here: " + RaceStandings.Ordinal(best) : "";
    }
}
