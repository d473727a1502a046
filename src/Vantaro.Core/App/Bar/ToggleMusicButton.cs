namespace Vantaro.Core.App.Bar;

/// <summary>Mutes and unmutes the music. The choice reaches the file with the user record's next save.</summary>
public sealed class ToggleMusicButton(SpriteRenderer icon, Sprite onImage, Sprite offImage)
    : OptionsMenuButton(OptionsMenu.OptionsButtonType.MUSIC)
{
    public override void OnClick(float hideDelay)
    {
        base.OnClick(hideDelay);
        var user = Main.Instance.UserInfo;
        user.Muted = !user.Muted;
        if (user.Muted)
        {
            ManagerSound.MuteMusic();
        }
        else
        {
            ManagerSound.UnmuteMusic();
        }

        ShowState();
    }

    protected override void OnActivated() => ShowState();

    private void ShowState() => icon.Sprite = Main.Instance.UserInfo.Muted ? offImage : onImage;
}
