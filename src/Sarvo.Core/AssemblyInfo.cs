namespace Sarvo.Core;
