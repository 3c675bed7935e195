/*
 * Builds the popup that warns of an invalid team, with the coach's portrait and speech above two
 * buttons. OK closes the popup. ManageTeam goes through the view, which has the popup play its
 * exit first and changes scene when that animation ends.
 */
namespace Gridvale.Competitions;

/// <summary>The layout of the coach's word that the team cannot play this tournament as it stands.</summary>
[Scene("InvalidTeamPopup")]
internal static class InvalidTeamScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "InvalidTeam_Title");
        var view = popup.Add<UiInvalidTeamPopupManager>();
        view.Back = popup.Back;
        // Carries the scene change only. The ManageTeam button in the row below calls
        // OnManageTeamClicked, which hooks this one's ButtonPressed to the end of the back
        // animation.
        view.ManageTeam = popup.Root.Add(new UiChangeSceneButton { TargetScene = "ManageScreen" });
        var portrait = SpeakerPortrait.Build().As(out SpeakerPortrait speaker);
        // The character is set by an event at time 0 of the clip, so the portrait has its picture
        // from the start of its entrance.
        portrait.Playing(new Clip("Appear").Event(0, () => speaker.ShowCharacter("Characters/character_mentor")));
        popup.Body.Holding(
            Kit.Row(
                    Space.Medium,
                    Kit.Stack(portrait.Sized(300, 250).At(Anchor.BottomLeft, -Space.Large, 3)).Width(230),
                    Kit.Column(
                        4,
                        Kit.Label().Saying(UiTalkingHeadsManager.CharacterNameLUT[(int)CharacterType.Coach])
                            .FontSize(TextSize.Small).Coloured(Theme.Gold),
                        Kit.Body("InvalidTeam_Speech").As(out view.m_mentorSpeech)).Centred().Flex())
                .Height(280).Panelled(),
            Kit.Buttons(
                Kit.Button("Common_Button_OK", ButtonStyle.Secondary, popup.Close).Named("OK"),
                Kit.Button("InvalidTeam_ManageTeam", ButtonStyle.Primary, view.OnManageTeamClicked, "manage")
                    .Named("ManageTeam")));
    }
}
