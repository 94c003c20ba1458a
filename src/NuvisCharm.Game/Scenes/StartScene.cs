/*
 * Puts together the menu scene on the node it is given. Build places the managers and music, the
 * camera, the room and its cast, and leaves the menu for last. BuildMenu lays one screen of
 * widgets over them, whose buttons act through the ButtonFunction that Does puts on each.
 */
namespace NuvisCharm.Scenes;

/// <summary>The launch scene and the hub of all the modes: the player's room, with the menu over it.</summary>
static class StartScene
{
    public static void Build(Node scene)
    {
        Managers.Place(scene);
        Managers.PlaceMusic(scene, "menu");
        scene.AddChild("Main Camera").Add(new Camera { BackgroundColor = Theme.Cream });
        Room.Build(scene);
        RoomCast.Stand(scene);
        BuildMenu(scene);
    }

    static void BuildMenu(Node scene)
    {
        // Both windows are made before the screen because the button handlers and ButtonFunctions
        // below need references to them.
        var dialog = Ui.SharedDialog();
        var settings = SettingsDialog.Create();
        // The play button swells through a group around it, since IdleMotion and the button's own
        // PressView both write their node's scale. Buttons given no dialog leave PopUpPanel null.
        // The hidden windows come last, so that they lie over the menu once shown.
        Ui.Screen(scene,
            Ui.StaminaBar().At(Anchor.TopLeft, 172, -84),
            Ui.CurrencyBar().At(Anchor.TopLeft, 583, -84),
            Ui.RoundButton("settings").At(Anchor.TopRight, -84, -84).Does(button => button.OpenPanel(settings)),
            Ui.RoundButton("exit", ButtonStyle.Back).At(Anchor.TopRight, -84, -212).Does(button => button.ExitGame()),
            Ui.Picture(RoomCast.TitlePicture).Scaled(RoomCast.TitleScale).At(Anchor.Top, 0, -RoomCast.TitleBelowTop).With(new IdleMotion { Bob = 7, Period = 3.2f }),
            Ui.Picture("ui/counter").At(Anchor.Bottom, 0, 100),
            Ui.Row(26,
                Ui.PictureButton("new-game", "新游戏").Does(button => button.PlayNewLevelMode(), dialog),
                Ui.Group("Play", 540, 180, Ui.Button("开始闯关", ButtonStyle.Go, 540, 180).Does(button => button.PlayLevelMode(), dialog))
                    .With(new IdleMotion { Swell = 0.018f }),
                Ui.PictureButton("challenge", "挑战模式").Does(button => button.PlayRankMode(), dialog)).At(Anchor.Bottom, 0, 410),
            Ui.Row(74,
                Ui.PictureButton("dessert-shop", "甜品店").Does(button => button.GoToDessertShop(), dialog),
                Ui.PictureButton("furniture-shop", "家具店").Does(button => button.GoToChange()),
                Ui.PictureButton("clothing-shop", "服装店").Does(button => button.GoToChangeCloth(), dialog),
                TaskWidgets.EntryButton()).At(Anchor.Bottom, 0, 156),
            TaskWidgets.Panel(),
            settings,
            dialog);
    }
}
