using Features.CommonPopups;
using Features.Localization;
using Hokm.Desktop;
using Hokm.Scenes;

using var window = new GameWindow();
using var run = new Run(new RunOptions { DataFolder = Path.GetTempPath(), Device = new DesktopDevice(true), Log = (_, line) => Console.WriteLine(line) });
using var sound = new SoundDevice(run.Mixer);
run.Surround = Theme.Wall;
window.SetIcon(Sprite.Load("ui/app-icon"));
SceneManager.Add(new Node().With(new FontManager()));
SceneManager.Add(CommonScreens.Question()).GetComponent<QuestionScreen>()!.ShowScreen(new QuestionScreen.ScreenDataClass("حکم Hokm"));
window.Play(run, () => !run.QuitRequested);
