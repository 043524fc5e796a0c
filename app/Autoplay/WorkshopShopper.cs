using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;
using ORVO.Velmora.Assets;
using ORVO.Velmora.Game.UI;

namespace Velmora.App;

/// <summary>
/// The autoplay's trip to the workshop, through the player's input: from a level's intro to the level select
/// ("Levels"), its workshop page ("Workshop"), a press on the first row the balance pays for, then Escape twice, which
/// leads back into the current level. It goes only when the balance has grown since it last looked and pays for
/// something still for sale.
/// </summary>
internal sealed class WorkshopShopper(EngineHost host, PointerClick click)
{
    private const string Folder = "SharedAssets/Workshop";
    private const string BalancePath = Folder + "/Balance";
    private const string LevelSelectScene = "LevelSelect";
    // Long enough for a scene to settle and a page to slide in or out.
    private const double SettleSeconds = 1.0;

    private enum Step { Idle, ToLevelSelect, ToWorkshop, Buy, LeaveLevelSelect, BackInLevel }

    private Step _step;
    private double _since;
    private int _paidFor = -1;

    /// <summary>True while a trip is under way; the autoplay leaves the input to it then.</summary>
    public bool Busy => _step != Step.Idle;

    /// <summary>Whether this frame's input should tap Escape; read once per frame.</summary>
    public bool TapEscape { get; private set; }

    /// <summary>At a level's intro: starts a trip with the intro's "Levels" button when the grown balance pays for something.</summary>
    public bool TryStart(SceneObject intro)
    {
        var balance = host.Assets.Load<StarBalance>(BalancePath)?.GetValue() ?? 0;
        if (balance <= _paidFor) return false;
        _paidFor = balance;
        if (CheapestPrice() > balance) return false;
        var levels = intro.GetComponentsInChildren<Button>().FirstOrDefault(b => b.SceneObject.Name == "Levels" && b.IsInteractable);
        if (levels is null) return false;
        click.Start(host, levels);
        Go(Step.ToLevelSelect);
        return true;
    }

    /// <summary>Takes the trip's next step when the one before has settled.</summary>
    public void Continue()
    {
        TapEscape = false;
        var now = host.Time.RealTimeSinceStartup;
        var scene = host.Scenes.ActiveScene.Name;
        if (_step == Step.BackInLevel)
        {
            if (scene != LevelSelectScene) _step = Step.Idle;
            return;
        }
        if (scene != LevelSelectScene) { _since = now; return; }
        if (now - _since < SettleSeconds) return;
        switch (_step)
        {
            case Step.ToLevelSelect:
                Press("Workshop");
                Go(Step.ToWorkshop);
                break;
            case Step.ToWorkshop:
                var balance = host.Assets.Load<StarBalance>(BalancePath)?.GetValue() ?? 0;
                var row = host.Scenes.FindObjectsOfType<WorkshopRow>().FirstOrDefault(r => r.Price is { } price && price <= balance);
                if (row?.SceneObject.GetComponent<Button>() is { } button) click.Start(host, button);
                Go(Step.Buy);
                break;
            case Step.Buy:
                TapEscape = true;
                Go(Step.LeaveLevelSelect);
                break;
            case Step.LeaveLevelSelect:
                TapEscape = true;
                Go(Step.BackInLevel);
                break;
        }
    }

    // The lowest price of a look not yet owned or of an upgrade's next level; int.MaxValue once everything is bought.
    private int CheapestPrice()
    {
        var cheapest = int.MaxValue;
        foreach (var shelf in host.Assets.LoadAll<LookShelf>(Folder))
            foreach (var look in shelf.m_Looks)
                if (!look.IsBought) cheapest = Math.Min(cheapest, look.BuyCost);
        foreach (var upgrade in host.Assets.LoadAll<UpgradableResource>(Folder))
            if (upgrade.Level < upgrade.MaxLevel) cheapest = Math.Min(cheapest, upgrade.UpgradeCost);
        return cheapest;
    }

    private void Press(string name)
    {
        var button = host.Scenes.FindObjectsOfType<Button>().FirstOrDefault(b => b.SceneObject.Name == name && b.IsInteractable);
        if (button is not null) click.Start(host, button);
    }

    private void Go(Step next) => (_step, _since) = (next, host.Time.RealTimeSinceStartup);
}
