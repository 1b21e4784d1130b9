using System.Globalization;
using System.Reflection;
using System.Text;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Regression;

/// <summary>
/// Every string the game stores, loads, looks up, compares or shows, pinned to a checked-in list,
/// so renaming code can never change one of them. The list is collected through the engine's
/// generic API (scenes, objects, components, the GUI command list) and by reflection over the
/// game assembly's string constants, so it does not lean on the names of the game's own classes.
/// </summary>
public sealed class ExternalStringsTests
{
    private const string ExpectedFile = "ExternalStrings.txt";
    private const string ActualFile = "ExternalStrings.actual.txt";

    /// <summary>Frames run in each scene: enough for start-up callbacks, a few sequences and several GUI passes.</summary>
    private const int FramesPerScene = 10;

    [Fact]
    public void ExternalStrings_AllKinds_MatchTheCheckedInList()
    {
        var actual = Collect();
        string outputDir = AppContext.BaseDirectory;
        File.WriteAllLines(Path.Combine(outputDir, ActualFile), actual);

        string expectedPath = Path.Combine(outputDir, "Regression", ExpectedFile);
        Assert.True(File.Exists(expectedPath), $"{expectedPath} is missing; the list this run collected is in {ActualFile}.");
        var expected = File.ReadAllLines(expectedPath).Where(l => l.Length > 0).ToArray();

        var added = actual.Except(expected, StringComparer.Ordinal).ToList();
        var removed = expected.Except(actual, StringComparer.Ordinal).ToList();
        if (added.Count == 0 && removed.Count == 0)
        {
            return;
        }
        var message = new StringBuilder();
        message.AppendLine("The game's external strings changed. A rename must not change any of them.");
        message.AppendLine(CultureInfo.InvariantCulture, $"If the change is intended, copy {Path.Combine(outputDir, ActualFile)} over tests/SoccerCup.Game.Tests/Regression/{ExpectedFile}.");
        foreach (var line in added)
        {
            message.Append("+ ").AppendLine(line);
        }
        foreach (var line in removed)
        {
            message.Append("- ").AppendLine(line);
        }
        Assert.Fail(message.ToString());
    }

    private static string[] Collect()
    {
        var lines = new SortedSet<string>(StringComparer.Ordinal);
        void Add(string kind, string? value)
        {
            if (!string.IsNullOrEmpty(value))
            {
                lines.Add(kind + "\t" + Escape(value));
            }
        }

        foreach (var key in SavedKeys.AllIntegerKeys.Concat(SavedKeys.AllStringKeys))
        {
            Add("store-key", key);
        }
        for (int n = SavedKeys.FirstCupMatch; n <= SavedKeys.LastCupMatch; n++)
        {
            Add("store-key", SavedKeys.MatchTeamIndex(n));
            Add("store-key", SavedKeys.MatchScore1(n));
            Add("store-key", SavedKeys.MatchScore2(n));
        }

        var game = typeof(SoccerGame).Assembly;
        foreach (var field in game.GetTypes().SelectMany(t =>
                     t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly)))
        {
            if (field.IsLiteral && field.FieldType == typeof(string))
            {
                Add("const", (string?)field.GetRawConstantValue());
            }
        }

        AddConstants(typeof(GameTags), "tag", Add);
        AddConstants(typeof(ObjectNames), "object", Add);

        // The clip library's name lists, by their type rather than their names.
        foreach (var field in typeof(ClipLibrary).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is string[] names)
            {
                foreach (var name in names)
                {
                    Add("clip", name);
                }
            }
        }

        string[] scenes;
        using (var host = GameFixture.Start())
        {
            scenes = host.Engine.Scenes.RegisteredScenes.Order(StringComparer.Ordinal).ToArray();
        }
        foreach (var scene in scenes)
        {
            Add("scene", scene);
            // A fresh run per scene, so what a scene shows never depends on the scenes built before it.
            using var host = GameFixture.Start();
            var engine = host.Engine;
            engine.LoadSceneNow(scene);
            CollectObjects(engine, Add);
            for (int frame = 0; frame < FramesPerScene && engine.Scenes.ActiveSceneName == scene; frame++)
            {
                host.Step();
                CollectObjects(engine, Add);
                AddGuiTexts(engine, Add);
            }
        }
        CollectHouseCards(Add);
        return lines.ToArray();
    }

    /// <summary>
    /// The texts of the house advertisements, which only appear when an ad is shown: each card is
    /// put up over the main menu through the game's ad interfaces and drawn for a few frames.
    /// </summary>
    private static void CollectHouseCards(Action<string, string?> add)
    {
        for (int card = 0; card < 2; card++)
        {
            using var host = GameFixture.Start();
            var engine = host.Engine;
            engine.LoadSceneNow(SceneNames.MainMenu);
            host.Step();
            if (card == 0)
            {
                var ads = engine.Scenes.FindComponent<IInterstitialAds>();
                Assert.NotNull(ads);
                var interstitial = ads.CreateInterstitial("pinned");
                interstitial.Load(ads.BuildDefaultRequest());
                Assert.True(host.RunUntil(() => interstitial.IsLoaded, 10f), "the interstitial never loaded");
                interstitial.Show();
            }
            else
            {
                var videos = engine.Scenes.FindComponent<IVideoAds>();
                Assert.NotNull(videos);
                videos.Initialise("pinned", testMode: true);
                Assert.True(videos.IsReady(IVideoAds.DefaultPlacement), "no video ready");
                videos.Show(IVideoAds.DefaultPlacement, _ => { });
            }
            for (int frame = 0; frame < FramesPerScene; frame++)
            {
                host.Step();
                AddGuiTexts(engine, add);
            }
        }
    }

    private static void AddGuiTexts(Engine.GameEngine engine, Action<string, string?> add)
    {
        foreach (var command in engine.Gui.Commands)
        {
            if (command.Kind == GuiCommandKind.Text)
            {
                add("gui-text", command.Text);
            }
        }
    }

    private static void AddConstants(Type type, string kind, Action<string, string?> add)
    {
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.IsLiteral && field.FieldType == typeof(string))
            {
                add(kind, (string?)field.GetRawConstantValue());
            }
        }
    }

    /// <summary>Names, tags, clips and screen texts of every live object, inactive ones and those kept across loads included.</summary>
    private static void CollectObjects(Engine.GameEngine engine, Action<string, string?> add)
    {
        var animations = new List<Animation>();
        var blends = new List<AnimatorParameters>();
        var texts = new List<ScreenText>();
        foreach (var obj in engine.Scenes.AllObjects)
        {
            add("object", obj.Name);
            add("tag", obj.Tag);
            animations.Clear();
            blends.Clear();
            texts.Clear();
            obj.GetComponents(animations);
            foreach (var animation in animations)
            {
                foreach (var state in animation.States)
                {
                    add("clip", state.Name);
                }
            }
            obj.GetComponents(blends);
            foreach (var parameters in blends)
            {
                add("clip", parameters.BaseClip?.Name);
                foreach (var (parameter, clip) in parameters.Blends)
                {
                    add("parameter", parameter);
                    add("clip", clip.Name);
                }
            }
            obj.GetComponents(texts);
            foreach (var text in texts)
            {
                add("text", text.Text);
            }
        }
    }

    /// <summary>One line per value: control characters and trailing spaces are written out so the file survives editors.</summary>
    private static string Escape(string value)
    {
        var sb = new StringBuilder(value.Length);
        int end = value.TrimEnd(' ').Length;
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            sb.Append(c switch
            {
                '\\' => "\\\\",
                '\t' => "\\t",
                '\n' => "\\n",
                '\r' => "\\r",
                ' ' when i >= end => "\\x20",
                _ when char.IsControl(c) => $"\\u{(int)c:x4}",
                _ => c.ToString(),
            });
        }
        return sb.ToString();
    }
}
