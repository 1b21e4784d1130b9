#!/bin/sh
# Adds Soccer Cup 3D to the applications menu of the user who runs it: the icon goes into the
# user's icon theme folder and the launcher entry points at the game in this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case $data in /*) ;; *) data=$HOME/.local/share ;; esac
mkdir -p "$data/icons/hicolor/256x256/apps" "$data/applications"
cp "$here/soccercup.png" "$data/icons/hicolor/256x256/apps/soccercup.png"
# The entry names the game by its full path, quoted as launcher entries quote an argument: a
# backslash, quote, backquote or dollar gets a backslash, and the file doubles every backslash.
exec_path=$(printf '%s' "$here/SoccerCup" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
while IFS= read -r line; do
    case $line in
        Exec=*) printf 'Exec="%s"\n' "$exec_path" ;;
        *) printf '%s\n' "$line" ;;
    esac
done < "$here/soccercup.desktop" > "$data/applications/soccercup.desktop"
echo "Soccer Cup 3D is in the applications menu (it may take a moment to show)."
