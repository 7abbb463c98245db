using Raylib_cs;
using RL = Raylib_cs.Raylib;

// Opens the window the game opens (same size, flags and frame cap), draws one frame and says so.
var msaa = !args.Contains("--no-msaa");
RL.SetTraceLogLevel(TraceLogLevel.Warning);
RL.SetConfigFlags((msaa ? ConfigFlags.Msaa4xHint : 0) | ConfigFlags.ResizableWindow);
RL.InitWindow(540, 960, "Quillet");
RL.SetTargetFPS(60);
RL.BeginDrawing();
RL.ClearBackground(Color.SkyBlue);
RL.EndDrawing();
Console.WriteLine("first frame");
Console.Out.Flush();
RL.CloseWindow();
