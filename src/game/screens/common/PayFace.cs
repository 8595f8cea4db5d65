namespace DeepDrill.Screens;

/// <summary>The face of a buy button, which is lit only while the price can be paid.</summary>
internal sealed class PayFace(Image face, Sprite canPayFace, Sprite cannotPayFace) : ISceneNode
{
    public SceneObject Owner => face.Owner;

    public void Show(bool canPay) => face.Sprite = canPay ? canPayFace : cannotPayFace;
}
