using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>A short message near the bottom of the screen that goes away by itself.</summary>
public sealed class MenuNotice : Component
{
    public const string ObjectName = "Notice";

    /// <summary>Seconds a notice stays up.</summary>
    public const float Duration = 2.5f;

    private float hideAt;

    /// <summary>The lasting notice at the top of the screen that the progress is not being kept.</summary>
    public const string SavingObjectName = "SavingNotice";

    public const string InUseText = "Progress will not be kept: another copy of the game is using the saved data.";
    public const string UnreadableText = "Progress will not be kept: the saved data cannot be read, so it is left untouched.";
    public const string UnwritableText = "Progress will not be kept: the data folder cannot be written.";

    private const float BottomLine = 0.06f;
    private const float TopLine = 0.965f;

    /// <summary>Shows <paramref name="text"/>, replacing a notice already up.</summary>
    public static void Show(Scene scene, string text) => Place(scene, ObjectName, text, BottomLine, Duration);

    /// <summary>Says at the top of the screen, for as long as the scene lasts, why progress is not kept; nothing when it is.</summary>
    public static void ShowSavingProblem(Scene scene)
    {
        string? text = scene.Engine.Store.Problem switch
        {
            StoreProblem.InUse => InUseText,
            StoreProblem.Unreadable => UnreadableText,
            StoreProblem.Unwritable => UnwritableText,
            _ => null,
        };
        if (text is not null)
        {
            Place(scene, SavingObjectName, text, TopLine, float.PositiveInfinity);
        }
    }

    private static void Place(Scene scene, string objectName, string text, float y, float duration)
    {
        var existing = scene.Engine.Scenes.Find(objectName);
        var obj = existing ?? scene.CreateObject(objectName);
        var label = obj.GetComponent<ScreenText>() ?? obj.AddComponent<ScreenText>();
        obj.Transform.Position = new Vector3(0.5f, y, 50f);
        label.ReceivesPointer = false;
        label.Text = text;
        label.FontSize = (int)(Math.Max(12, scene.Engine.Screen.Height / 28) * GameOptions.TextScale(scene.Engine.Store));
        label.Color = new Color(1f, 0.85f, 0.4f);
        var notice = obj.GetComponent<MenuNotice>() ?? obj.AddComponent<MenuNotice>();
        notice.hideAt = scene.Engine.Time.Now + duration;
    }

    protected override void OnFrame()
    {
        if (Time.Now >= hideAt)
        {
            Engine.Destroy(SceneObject);
        }
    }
}
