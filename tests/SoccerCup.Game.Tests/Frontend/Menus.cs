using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Frontend;

/// <summary>A new run of the game, driven through its menus as a player would.</summary>
internal sealed class Menus : IDisposable
{
    public const string MatchStandIn = "MatchScene";

    public Menus(string? dataDirectory = null, int seed = 1, Settings? settings = null, bool realMatch = false)
    {
        Host = SoccerGame.CreateHeadless(new HostOptions { DataDirectory = dataDirectory, Seed = seed, Settings = settings });
        if (!realMatch)
        {
            RegisterMatchStandIn();
        }
        // The run starts as the program does: the start-up scene hands over to the main menu.
        if (!Host.RunUntil(() => Scene == SceneNames.MainMenu, 5f))
        {
            throw new InvalidOperationException("The start-up scene did not open the main menu.");
        }
    }

    public HeadlessHost Host { get; }

    public Store Store => Host.Engine.Store;

    public MatchState Manager => Host.Match();

    public string Scene => Host.Engine.Scenes.ActiveSceneName;

    /// <summary>The match itself is not played in most menu tests: its stand-in carries the end-of-match main-menu button.</summary>
    private void RegisterMatchStandIn() =>
        Host.Engine.Scenes.Register(MatchStandIn, scene =>
        {
            var button = scene.CreateObject("MatchMainMenu");
            button.Transform.Position = new System.Numerics.Vector3(0.5f, 0.5f, 5f);
            var picture = button.AddComponent<ScreenTexture>();
            picture.Texture = new Texture("MatchMainMenu", 4, 4);
            picture.PixelInset = new Rect(-50, -20, 100, 40);
            button.AddComponent<ButtonAction>().ButtonType = ButtonKind.MainMenu;
        });

    /// <summary>Loads a scene and runs its first frames.</summary>
    public void Open(string scene)
    {
        Host.Engine.Scenes.Load(scene);
        Host.Step(3);
    }

    /// <summary>Taps the first button of the given kind and runs the frames of the tap and of the scene it loads.</summary>
    public void Tap(ButtonKind type)
    {
        var button = Host.Engine.Scenes.FindComponents<ButtonAction>().First(b => b.ButtonType == type);
        Tap(button.SceneObject);
    }

    public void Tap(string objectName) => Tap(Host.Engine.Scenes.Find(objectName) ?? throw new InvalidOperationException($"No '{objectName}' in {Scene}."));

    public void Tap(SceneObject obj)
    {
        Host.Input.Tap(obj.GetComponent<ScreenTexture>()!.ScreenRect);
        Host.Step(4);
    }

    public void PressBack()
    {
        Host.Input.PressBackKey();
        Host.Step(3);
    }

    public void Press(InputAction action)
    {
        Host.Input.PressAction(action);
        Host.Step();
        Host.Input.ReleaseAction(action);
        Host.Step(4);
    }

    public T Get<T>(string objectName) where T : class =>
        Host.Engine.Scenes.Find(objectName)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on '{objectName}'.");

    public T Get<T>() where T : class =>
        Host.Engine.Scenes.FindComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in {Scene}.");

    /// <summary>Writes a played cup match as the match clock records it at full time; true when it ends the cup.</summary>
    public bool RecordCupMatch(int match, int ours, int theirs)
    {
        Store.SetInt(SavedKeys.MatchScore1(match), ours);
        Store.SetInt(SavedKeys.MatchScore2(match), theirs);
        if (match <= 3 || ours > theirs)
        {
            if (match == 7)
            {
                Store.SetString(SavedKeys.Message, "Congratulations!\nYou won the International Cup.");
                Store.Save();
            }
            Store.SetInt(SavedKeys.MatchNumber, match + 1);
            Store.Save();
            return match == 7;
        }
        Store.SetString(SavedKeys.Message, "Sorry!\nYou lost the International Cup.");
        Store.SetInt(SavedKeys.Lost, 1);
        Store.Save();
        return true;
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
