namespace Roadworthy.Game.Core;

/// <summary>The shop: supplies bought with the money balance ("Score") appear in the world where they are used.</summary>
public partial class GameManager
{
    const float ArrowSeconds = 8f;

    /// <summary>Buys item <paramref name="id"/> of the catalogue (1 coolant, 2 engine oil, 3 fuel, 4 and 5 tents, 6 tyre).</summary>
    public void buyinventory(int id)
    {
        Log.Info(Settings.Get(StoredKeys.Score).ToString());
        Log.Info(id.ToString());
        int price = PriceOf(id);
        if (price < 0 || Settings.Get(StoredKeys.Score) < price)
        {
            Insuffipannel.SetActive(true);
        }
        else
        {
            Settings.Set(StoredKeys.Score, Settings.Get(StoredKeys.Score) - price);
            Deliver(id);
        }
        ShowBalance();
    }

    /// <summary>The price of a catalogue item; -1 for an id the shop does not sell.</summary>
    static int PriceOf(int id) => id switch
    {
        1 => 100,
        2 => 200,
        3 => 25,
        4 => 100,
        5 => 200,
        6 => 200,
        _ => -1,
    };

    void Deliver(int id)
    {
        switch (id)
        {
            case 1:
                collantbottle.SetActive(true);
                collanttrigger.SetActive(true);
                ShowArrow();
                ShopPanel.SetActive(false);
                coolantintruc.SetActive(true);
                break;
            case 2:
                engineoilbottlee.SetActive(true);
                ShowArrow();
                engineoiltrigger.SetActive(true);
                ShopPanel.SetActive(false);
                engineoilintruc.SetActive(true);
                break;
            case 3:
                fuelbottle.SetActive(true);
                ShowArrow();
                fueltrigger.SetActive(true);
                ShopPanel.SetActive(false);
                fuelinstruc.SetActive(true);
                break;
            case 4:
                tantpref.SetActive(true);
                ShopPanel.SetActive(false);
                tantintruc.SetActive(true);
                break;
            case 5:
                tantprefo.SetActive(true);
                ShopPanel.SetActive(false);
                tantintruc.SetActive(true);
                break;
            case 6:
                ShopPanel.SetActive(false);
                tyretrig.SetActive(true);
                break;
        }
    }

    void ShowArrow()
    {
        Arrow.SetActive(true);
        Invoke(nameof(ArrowOFF), ArrowSeconds);
    }
}
