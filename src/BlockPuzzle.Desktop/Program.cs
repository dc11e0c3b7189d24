/*
 * Hands the arguments to GameProgram.Run and exits with its result.
 */
using BlockPuzzle.Desktop;

return GameProgram.Run(args);
