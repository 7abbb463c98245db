/*
 * Runs ContentCommand on the arguments and console writers; its result becomes the process exit
 * code.
 */
using Quillet.Content;

return ContentCommand.Run(args, Console.Out, Console.Error);
