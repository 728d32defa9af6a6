/*
 * Builds a paid shop item with bare scene objects in place of the menu's controls, so that its
 * purchase and display can be tested without the whole menu. Build picks the component by item
 * name, wires the shared controls into that component's own field names and stores its buy method
 * in Purchase. Tests can then treat the items alike through the same fields.
 */
using Splashdown.Engine.Core;
using Splashdown.Game.Progress;

namespace Splashdown.Tests.Menu;

/// <summary>One paid shop item on its preview, with its group's select button, its price and buy
/// controls, the other item's controls it must hide, and its not-enough notice.</summary>
internal sealed class ShopItemFixture
{
    public SceneObject Preview = null!;
    public SceneObject Select = null!;
    public SceneObject BuyText = null!;
    public SceneObject Buy = null!;
    public SceneObject OtherText = null!;
    public SceneObject OtherButton = null!;
    public SceneObject Notice = null!;
    /// <summary>
    /// The buy method of the component built for this item; calling it does what a press of the buy
    /// button would ask for.
    /// </summary>
    public Action Purchase = null!;

    /// <summary>
    /// The names Build accepts, also used as theory data. A name added here needs its own case in
    /// Build, since an unmatched name ends in the goggles case.
    /// </summary>
    public static readonly string[] Items = { "Stefani", "Jasper", "Cab2", "Cab3", "Google2" };

    /// <summary>
    /// Call it while a scene is being built, as the tests do inside LoadScene. The controls start
    /// active, so a test can tell when the component hides one.
    /// </summary>
    public static ShopItemFixture Build(string item)
    {
        var f = new ShopItemFixture
        {
            Preview = new SceneObject(item),
            Select = new SceneObject("SelectCharachter"),
            BuyText = new SceneObject("Price"),
            Buy = new SceneObject("Buy"),
            OtherText = new SceneObject("OtherPrice"),
            OtherButton = new SceneObject("OtherBuy"),
            Notice = new SceneObject("NotEnough"),
        };
        // The notice starts hidden, so finding it active later means that a purchase was refused.
        f.Notice.SetActive(false);
        switch (item)
        {
            case "Stefani":
            {
                var b = f.Preview.AddComponent(new BuyStefani { Select = f.Select, BuyText = f.BuyText, Buy = f.Buy,
                    buyjaspertext = f.OtherText, buyjasperbutton = f.OtherButton, NotEnoughcoins = f.Notice });
                f.Purchase = b.BuyStefaniCharachter;
                break;
            }
            case "Jasper":
            {
                var b = f.Preview.AddComponent(new buyjasper { Select = f.Select, BuyText = f.BuyText, Buy = f.Buy,
                    buystefanitext = f.OtherText, buystefanibutton = f.OtherButton, NotEnoughCoins = f.Notice });
                f.Purchase = b.BuyJasperCharachter;
                break;
            }
            case "Cab2":
            {
                var b = f.Preview.AddComponent(new buycab2 { Select = f.Select, BuyText = f.BuyText, Buy = f.Buy,
                    buycab3text = f.OtherText, buycab3button = f.OtherButton, NotEnoughEnergy = f.Notice });
                f.Purchase = b.BuyCab2;
                break;
            }
            case "Cab3":
            {
                var b = f.Preview.AddComponent(new buycab3 { Select = f.Select, BuyText = f.BuyText, Buy = f.Buy,
                    buycab2text = f.OtherText, buycab2button = f.OtherButton, NotEnoughEnergy = f.Notice });
                // The tube 3 component names its buy method BuyCab2 as well; the instance it is
                // called on decides which tube is bought.
                f.Purchase = b.BuyCab2;
                break;
            }
            // Goggles 2 has no paid rival in its group, so OtherText and OtherButton are wired to
            // nothing and stay active.
            default:
            {
                var b = f.Preview.AddComponent(new buygoogle2 { Select = f.Select, BuyText = f.BuyText, Buy = f.Buy,
                    NotEnoughEnergy = f.Notice });
                f.Purchase = b.BuyGoogle2;
                break;
            }
        }
        return f;
    }
}
