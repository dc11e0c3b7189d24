namespace Project.Game;

/// <summary>Buttons that open the shop, open the privacy page and go home to the menu, with no condition.</summary>
public class OpenButtonController : ScriptComponent
{
    /// <summary>Scene value: the https address of the privacy page.</summary>
    public string? privacyPolicyUrl;

    public void OnShopButtonClick() => GlobalCanvasManager.Instance.OpenShop();

    public void OnPrivacyPolicyClick() => global::Setting.PrivacyPolicy.Open(Context, privacyPolicyUrl ?? global::Setting.PrivacyPolicy.Url);

    public void OnHomeButtonPressed() => PausedScreen.HomeAsNewPlayer(Context);
}
