using Orbiqa.App;
using Orbiqa.Cards.Vision;
using Orbiqa.Engine;
using Captions = Orbiqa.Content.dataBase.appCaptions;

namespace Orbiqa.Scenes;

/// <summary>The line a camera view shows until the camera's first picture comes; the rig places and shows it.</summary>
internal static class CameraWaitingNote
{
    public static void Wire(CameraPictureRig rig, GameObject canvas, LanguageCaptions captions)
    {
        var note = UiKit.Label(canvas, "cameraWaiting", "", 30, TextAnchor.MiddleCenter, Palette.TextLight, FontId.Arabic);
        note.GameObject.SetActive(false);
        captions.Add(new LanguageCaption(note, Captions.arabic.cameraWaiting, Captions.english.cameraWaiting)
            { EnglishAlignment = TextAnchor.MiddleCenter, ArabicAlignment = TextAnchor.MiddleCenter });
        rig.waitingNote = note.GameObject;
    }
}
