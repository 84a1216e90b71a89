using Game.Platform.Remote;
using Game.Platform.Tweens;
using Game.State;

namespace Game.Menus;

/// <summary>The canvas's screen changes, the gun selection and the level list, each with its funnel events.</summary>
public sealed partial class CanvasManager
{
    /// <summary>The main menu's play button: opens the gun selection.</summary>
    public void LetsStart()
    {
        gunsel!.SetActive(true);
        menu!.SetActive(false);
        Funnel("e_1_vkt_btn_menuplay", "e_2_vkt_gunselection");
    }

    /// <summary>Back from the gun selection to the main menu.</summary>
    public void GunBack() => Funnel("e_2_vkt_btn_back_to_menu", "e_1_vkt_main_menu");

    /// <summary>A chapter chosen on the mode selection.</summary>
    public void SelectChapter() => Funnel("e_3_vkt_btn_mode_selected", "e_4_vkt_level-selection");

    /// <summary>Back from the mode selection to the gun selection.</summary>
    public void ModeBack() => Funnel("e_3_vkt_btn_back_to_gunselection", "e_2_vkt_gun_selection");

    /// <summary>Back from the level selection to the mode selection.</summary>
    public void LevelBack() => Funnel("e_4_vkt_btn_back_to_mode_selection", "e_3_vkt_mode_selection");

    /// <summary>Looks at a gun: its bars and price, the lock pictures and its model.</summary>
    public void SelectGun(int GunId)
    {
        IdGun = GunId;
        SetSpecs(GunId);
        BuyGunButton!.Interactable = Prefs.GetInt(PrefKeys.TotalCoins) >= GunPrice[IdGun] && !Owned(IdGun);
        Log.Debug("GunId : " + Number(GunId));

        for (int b = 0; b < GunsBtn.Length; b++)
        {
            if (!Owned(b))
            {
                MenuParts.ShowChild(GunsBtn[b], 1, true);
            }
        }

        MenuParts.HideAll(Guns);
        EquipBtn!.Interactable = Owned(GunId);
        Guns[GunId].SetActive(true);
        if (Owned(GunId))
        {
            MenuParts.ShowChild(GunsBtn[GunId], 1, false);
        }
    }

    /// <summary>Fills the four bars from the gun's bar values and shows its price or "/OWNED".</summary>
    public void SetSpecs(int index)
    {
        GunSpecs bars = GunSpecifications[index];
        RangeFill!.FillAmount = bars.Range;
        StabilityFill!.FillAmount = bars.Stability;
        ZoomFill!.FillAmount = bars.Zoom;
        DamageFill!.FillAmount = bars.Damage;
        PriceText!.Text = Owned(IdGun) ? "/OWNED" : Number(GunPrice[IdGun]);
    }

    /// <summary>Buys the gun looked at when the balance covers it and it is not owned; otherwise nothing happens.</summary>
    public void PurchaseGun()
    {
        if (Prefs.GetInt(PrefKeys.TotalCoins) < GunPrice[IdGun] || Owned(IdGun))
        {
            return;
        }

        Prefs.SetInt(PrefKeys.GunPurchased(IdGun), 1);
        Prefs.SetInt(PrefKeys.TotalCoins, Prefs.GetInt(PrefKeys.TotalCoins) - GunPrice[IdGun]);
        SelectGun(IdGun);
        UpdateCoins();
        Prefs.SetInt(PrefKeys.SelectedGun, IdGun);
    }

    /// <summary>Equips the gun looked at, puts the models away and leaves for the mode selection.</summary>
    public void EquipGun()
    {
        Prefs.SetInt(PrefKeys.SelectedGun, IdGun);
        MenuParts.HideAll(Guns);
        Funnel("e_2_vkt_btn_gunselected", "e_3_vkt_mode_selection");
    }

    /// <summary>Shows the gun looked at again.</summary>
    public void PlayClickSelectGun() => SelectGun(IdGun);

    /// <summary>Chooses a level: stores it, enlarges its button alone and types its objective.</summary>
    public void SelectLevel(int index)
    {
        Prefs.SetInt(PrefKeys.SelectedLevel, index);
        for (int i = 0; i < Levels.Length; i++)
        {
            Levels[i].Transform.LocalScale = System.Numerics.Vector3.One;
        }

        Tweens.Scale(Levels[index].Owner, ChosenScale, 0.5f);
        ShowObjective(index);
        AnalyticsClient.LogEvent(World, "e_4_vkt_btn_level_selected_" + Number(index));
    }

    /// <summary>Types the objective of level <paramref name="i"/>.</summary>
    public void ShowObjective(int i)
    {
        typingEffect!.SetText(LevelObjectives[i]);
        typingEffect.Play();
    }

    private bool Owned(int gun) => Prefs.GetInt(PrefKeys.GunPurchased(gun)) == 1;

    private void Funnel(string press, string opened)
    {
        AnalyticsClient.LogEvent(World, press);
        AnalyticsClient.LogEvent(World, opened);
    }
}
