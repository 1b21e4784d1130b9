namespace SoccerCup.Game.Content.Art;

/// <summary>
/// Bone names of the jointed figure and its proportions (scene units, metres). The figure stands
/// on its object's origin facing +z with its right hand toward +x; every limb hangs straight down
/// at rest.
/// </summary>
public static class FigureBones
{
    public const string Hips = "Hips";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string Hair = "Hair";
    public const string UpperArmL = "UpperArm.L";
    public const string LowerArmL = "LowerArm.L";
    public const string HandL = "Hand.L";
    public const string UpperArmR = "UpperArm.R";
    public const string LowerArmR = "LowerArm.R";
    public const string HandR = "Hand.R";
    public const string UpperLegL = "UpperLeg.L";
    public const string LowerLegL = "LowerLeg.L";
    public const string FootL = "Foot.L";
    public const string UpperLegR = "UpperLeg.R";
    public const string LowerLegR = "LowerLeg.R";
    public const string FootR = "Foot.R";

    /// <summary>Height of the ankle joint above the sole.</summary>
    public const float AnkleHeight = 0.085f;

    public const float ShinLength = 0.44f;

    public const float ThighLength = 0.44f;

    /// <summary>Height of the hips bone at rest.</summary>
    public const float HipsHeight = 1f;

    /// <summary>The hip joints sit this far below the hips bone.</summary>
    public const float HipDrop = HipsHeight - AnkleHeight - ShinLength - ThighLength;

    public const float HipSpread = 0.095f;

    public const float UpperArmLength = 0.29f;

    public const float LowerArmLength = 0.25f;
}
