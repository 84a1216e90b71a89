using System.Globalization;
using Engine.Core;
using Engine.Ui;
using Game.State;

namespace Game.Menus;

/// <summary>The gun shop of the main menu: browse, buy with coins, equip.</summary>
public sealed partial class Menu_Manager
{
    /// <summary>Looks at a gun: its description, lock pictures, model and, for a gun not owned, the buy confirmation.</summary>
    public void SelectGun(int GunId)
    {
        IdGun = GunId;
        BuyGunButton!.Interactable = Prefs.GetInt(PrefKeys.TotalCoins) >= GunPrice[IdGun] && !Owned(IdGun);
        GunDescription!.Text = GunSpecs[GunId];
        MenuParts.ShowAgain(GunDescriptionObj!);
        Log.Debug("GunId : " + GunId.ToString(CultureInfo.InvariantCulture));

        for (int b = 0; b < GunsBtn.Length; b++)
        {
            if (!Owned(b))
            {
                MenuParts.ShowChild(GunsBtn[b], 1, true);
            }
        }

        if (Owned(GunId))
        {
            EquipButton.Interactable = true;
            MenuParts.HideAll(Guns);
            Guns[GunId].SetActive(true);
            MenuParts.ShowChild(GunsBtn[GunId], 1, false);
            GunStatus!.Text = "Unlocked";
        }
        else
        {
            GunStatus!.Text = "locked";
            MenuParts.HideAll(Guns);
            EquipButton.Interactable = false;
            Guns[GunId].SetActive(true);
            PurchaseGunConfirmation!.SetActive(true);
            PurchaseGunConfirmText!.Text = "Unlock this weapon with " + GunPrice[IdGun].ToString(CultureInfo.InvariantCulture) + " coins?";
        }
    }

    /// <summary>The confirmation's yes: buys the gun looked at when the balance covers it, then equips it.</summary>
    public void PurchaseGun()
    {
        int coins = Prefs.GetInt(PrefKeys.TotalCoins);
        if (coins < GunPrice[IdGun] || Owned(IdGun))
        {
            PurchaseGunConfirmation!.SetActive(false);
            return;
        }

        Prefs.SetInt(PrefKeys.GunPurchased(IdGun), 1);
        Prefs.SetInt(PrefKeys.TotalCoins, Prefs.GetInt(PrefKeys.TotalCoins) - GunPrice[IdGun]);
        SelectGun(IdGun);
        UpdateCoinsText();
        Prefs.SetInt(PrefKeys.SelectedGun, IdGun);
        PurchaseGunConfirmation!.SetActive(false);
        StartRoutine(SuccessNotice());
    }

    /// <summary>Equips the gun looked at and puts the models away.</summary>
    public void EquipGun()
    {
        Prefs.SetInt(PrefKeys.SelectedGun, IdGun);
        MenuParts.HideAll(Guns);
    }

    /// <summary>Opens the shop on the equipped gun.</summary>
    public void PlayClickSelectGun() => SelectGun(Prefs.GetInt(PrefKeys.SelectedGun));

    /// <summary>Keeps the equipped gun's model on display behind the chapter screen.</summary>
    public void BackToChapter() => Guns[Prefs.GetInt(PrefKeys.SelectedGun)].SetActive(true);

    private UiButton EquipButton => EquipBtn!.GetComponent<UiButton>()!;

    private bool Owned(int gun) => Prefs.GetInt(PrefKeys.GunPurchased(gun)) == 1;

    private IEnumerator<Wait> SuccessNotice()
    {
        SuccessFullMsg!.SetActive(true);
        yield return Wait.RealSeconds(2);
        SuccessFullMsg.SetActive(false);
    }
}
