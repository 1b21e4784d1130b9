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

    /// <summary>Shows <paramref name="text"/>, replacing a notice already up.</summary>
    public static void Show(Scene scene, string text)
    {
        var existing = scene.Engine.Scenes.Find(ObjectName);
        var obj = existing ?? scene.CreateObject(ObjectName);
        var label = obj.GetComponent<ScreenText>() ?? obj.AddComponent<ScreenText>();
        obj.Transform.Position = new Vector3(0.5f, 0.06f, 50f);
        label.ReceivesPointer = false;
        label.Text = text;
        label.FontSize = Math.Max(12, scene.Engine.Screen.Height / 28);
        label.Color = new Color(1f, 0.85f, 0.4f);
        var notice = obj.GetComponent<MenuNotice>() ?? obj.AddComponent<MenuNotice>();
        notice.hideAt = scene.Engine.Time.Now + Duration;
    }

    protected override void OnFrame()
    {
        if (Time.Now >= hideAt)
        {
            Engine.Destroy(SceneObject);
        }
    }
}
